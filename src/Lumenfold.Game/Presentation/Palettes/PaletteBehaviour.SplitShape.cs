namespace Lumenfold;

public sealed partial class PaletteBehaviour
{
    /// <summary>A circle on the screen, around a point of the world, within which another palette is shown.</summary>
    public sealed class SplitShape
    {
        public string? paletteName;
        public float radius;
        public Vector3 position;

        public Palette? palette => Palette.GetPalette(paletteName);

        public Vector4 Pack() => new(position, radius);
    }

    /// <summary>Lists a circle, unless it is listed already.</summary>
    public void Show(SplitShape shape)
    {
        if (!splitShapes.Contains(shape))
            splitShapes.Add(shape);
    }

    /// <summary>Lists a circle on top of all others.</summary>
    public void Raise(SplitShape shape)
    {
        splitShapes.Remove(shape);
        splitShapes.Add(shape);
    }
}
