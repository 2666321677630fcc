namespace Lumenfold;

/// <summary>Keeps its scroll view moving until it reaches its end.</summary>
public sealed class ScrollViewAutoScroll : Component
{
    public Vector2 autoScroll = new(0, -1);
    public float smoothStep = 10;

    protected override void OnFrame()
    {
        var view = Object.Require<ScrollView>();
        view.VerticalPosition = Maths.Lerp(view.VerticalPosition, view.VerticalPosition + autoScroll.Y, Time.Delta * smoothStep);
    }
}
