namespace Lumenfold.Benchmarks;

internal sealed class DrawingBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        foreach (var (n, slab) in new[] { (0, false), (12, false), (300, false), (100, true) })
        {
        using var bench = new DrawingBench();
        using var host = new TestHost(adjust: bench.Adjust);
        var cam = new Camera { Size = 7f, PostProcessing = new() };
        new SceneObject().Rotated(Quaternion.LookingAlong(new(3, -3, 5))).With(cam).Spawn();
        var t = new Vector4[780]; Array.Fill(t, new Vector4(0.5f));
        var g = Host.Rendering.Globals;
        g.SetVectors("palettes", t);
        if (slab) BlockLooks.Ground().Scaled(new Vector3(n, 1, n)).Spawn();
        else for (int x = 0; x < n; x++) for (int z = 0; z < n; z++) BlockLooks.Ground().At(x - n / 2, 0, z - n / 2).Spawn();
        var bare = new BareCubes(bench.Context.Gl, Host.Rendering.BuildDrawLists()[0]);
        var r = bench.Time(bench.Draw, bare.Draw, () => Host.Rendering.BuildDrawLists());
        yield return Figure.Note($"{bare.Count} ours", r[0], "ms");
        yield return Figure.Note($"{bare.Count} bare", r[1], "ms");
        yield return Figure.Note($"{bare.Count} lists+present", r[2], "ms");
        g.SetInt("linedef_num_offsets", 2); g.SetVector("linedef_coefficients", new(0.8f, 0.6f, 0, 0)); g.SetFloats("linedef_offsets", [-4f, 4f]);
        yield return Figure.Note("  2 lines", bench.Time(bench.Draw)[0], "ms");
        g.SetInt("linedef_num_offsets", 0);
        g.SetInt("shapedef_num_shapes", 4); g.SetVectors("shapedef_shapes", [new(-4, 0, 2, 2.5f), new(-4, 0, 2, 2f), new(4, 0, 2, 2.5f), new(0, 0, -4, 2.5f)]);
        yield return Figure.Note("  4 discs", bench.Time(bench.Draw)[0], "ms");
        g.SetInt("shapedef_num_shapes", 0);
        cam.TargetTexture = new("x"); cam.AlsoOnScreen = true;
        yield return Figure.Note("  mirror", bench.Time(bench.Draw)[0], "ms");
        cam.TargetTexture = null;
        if (n != 12) continue;
        foreach (var p in new PostProcessingProfile[] { new() { AntiAliasing = true }, new() { AmbientOcclusion = true }, new() { Bloom = true }, new() { MotionBlur = true } })
        { cam.PostProcessing = p; yield return Figure.Note("  effect", bench.Time(bench.Draw)[0], "ms"); }
        }
    }
}
