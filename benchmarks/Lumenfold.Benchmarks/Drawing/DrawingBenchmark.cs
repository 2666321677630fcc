/*
 * Times the renderer on one large floor of blocks: first as a whole and against a bare draw of the
 * same instances, then feature by feature. All figures come from a single scene, built once, and
 * the local With draws it with a feature on and off by turns. Each round ends with the feature
 * off, so it does not weigh on the figures that follow.
 */
namespace Lumenfold.Benchmarks;

/// <summary>What each feature of the renderer costs, on a floor of single blocks that fills the view.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    /// <summary>
    /// 317 x 317 makes 100,489 blocks, the round 100,000 of the figure's name.
    /// </summary>
    private const int Side = 317;

    public IEnumerable<Figure> Run()
    {
        using var bench = new DrawingBench();
        using var host = new TestHost(adjust: bench.Adjust);
        var camera = NewCamera();
        var globals = Host.Rendering.Globals;
        globals.SetVectors("palettes", [.. Enumerable.Repeat(new Vector4(0.5f), 780)]);
        for (int i = 0; i < Side * Side; i++)
            BlockLooks.Ground().At(i % Side - Side / 2, 0, i / Side - Side / 2).Spawn();

        var bare = new BareCubes(bench.Context.Gl, Host.Rendering.BuildDrawLists()[0]);
        double[] times = bench.Time(bench.Draw, bare.Draw);
        yield return Figure.Note($"Drawing 100,000 blocks, {bare.Count} of them in sight", times[0], "ms");
        yield return Figure.AtMost("  against a bare instanced draw of those", 1.5, times[0] / times[1], "times");
        // Taken after the timing, when this draw has already run 60 times, so what only the first
        // frames allocate is not counted.
        yield return Figure.AtMost("  allocated in a frame", 0, Samples.BytesAllocatedBy(bench.Draw), "bytes");

        // Lines and circles are set up once; after that, only their counts switch between 0 and
        // the length of these arrays.
        globals.SetVector("linedef_coefficients", new Vector4(0.8f, 0.6f, 0, 0));
        globals.SetFloats("linedef_offsets", [-6, 0, 6]);
        globals.SetVectors("shapedef_shapes", [new(-4, 0, 2, 2.5f), new(-4, 0, 2, 2), new(4, 0, 2, 2.5f), new(0, 0, -4, 2.5f)]);
        yield return With("three split lines", on => globals.SetInt("linedef_num_offsets", on ? 3 : 0));
        yield return With("four circles", on => globals.SetInt("shapedef_num_shapes", on ? 4 : 0));

        var effects = camera.PostProcessing = new PostProcessingProfile();
        yield return With("ambient occlusion", on => effects.AmbientOcclusion = on);
        yield return With("anti-aliasing", on => effects.AntiAliasing = on);
        yield return With("bloom", on => effects.Bloom = on);
        yield return With("motion blur", on => effects.MotionBlur = on);

        var mirror = NewCamera();
        mirror.CopyFrom(camera);
        mirror.TargetTexture = new RenderTexture("Mirror");
        var monitor = new SceneObject().Spawn().Add(new Camera { Layers = Layer.None, BackgroundTexture = mirror.TargetTexture });
        // On, the mirror camera draws into its texture and the monitor, which has no layers, shows
        // that as its background; off, the first camera draws alone. The figure is the cost of the
        // detour.
        yield return With("a mirror camera", on => (camera.Enabled, mirror.Enabled, monitor.Enabled) = (!on, on, on));

        Figure With(string feature, Action<bool> turn)
        {
            double[] onAndOff = bench.Time(() => DrawTurned(true), () => DrawTurned(false));
            // Medians of 5.2 ms on and 4 ms off give 1.2 ms; noise can push a cheap feature below
            // 0.
            return Figure.Note($"  added by {feature}", onAndOff[0] - onAndOff[1], "ms");

            void DrawTurned(bool on)
            {
                turn(on);
                bench.Draw();
            }
        }
    }

    private static Camera NewCamera() =>
        new SceneObject().Rotated(Quaternion.LookingAlong(new Vector3(3, -3, 5))).Spawn().Add(new Camera { Size = 7 });
}
