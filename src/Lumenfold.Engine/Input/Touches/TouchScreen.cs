/*
 * Turns raw finger reports into one touch per finger per sample. Report only notes the latest
 * position and a lift in a Finger. Sample then advances each Finger by one phase, rebuilds the
 * list behind Touches and drops the fingers that have ended.
 */
namespace Lumenfold.Engine.Input;

/// <summary>Shows every finger one phase a frame, so that even the quickest flick begins, moves and ends.</summary>
internal sealed class TouchScreen
{
    private readonly List<Finger> fingers = [];
    private readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> Touches => touches;

    public void Report(long id, Vector2 position, bool down)
    {
        foreach (var finger in fingers)
        {
            // A lifted finger may still have phases to show, so a new press with its id gets a
            // Finger of its own.
            if (finger.Id == id && !finger.Lifted)
            {
                finger.Reported = position;
                finger.Lifted = !down;
                return;
            }
        }

        if (down)
            fingers.Add(new Finger(id, position));
    }

    public void LiftAll() => fingers.ForEach(static finger => finger.Lifted = true);

    public void Sample()
    {
        touches.Clear();
        foreach (var finger in fingers)
            touches.Add(finger.Advance());

        fingers.RemoveAll(static finger => finger.Phase == TouchPhase.Ended);
    }

    private sealed class Finger(long id, Vector2 start)
    {
        private Vector2 shown = start;

        public long Id => id;

        public Vector2 Reported { get; set; } = start;

        public bool Lifted { get; set; }

        public TouchPhase? Phase { get; private set; }

        /// <summary>
        /// Pressed at A, then moved to B and lifted before the first sample, a finger shows Began
        /// at A, Moved at B, then Ended.
        /// </summary>
        public Touch Advance()
        {
            if (Phase is null)
                Phase = TouchPhase.Began;
            else if (Reported != shown)
                (Phase, shown) = (TouchPhase.Moved, Reported);
            else
                Phase = Lifted ? TouchPhase.Ended : TouchPhase.Stationary;

            return new Touch(id, shown, Phase.Value);
        }
    }
}
