namespace Lumenfold.Engine.Scenes;

/// <summary>
/// The one home of what may wait while no camera can see it, and of how it catches up.
/// <list type="bullet">
/// <item>A component shows through <see cref="RendererOf"/>: the renderer on its object, or else the first under it. Its
/// looks-only work waits while that renderer is out of sight; without one, it never waits.</item>
/// <item>What waits: the frame hooks of classes marked <see cref="OnlyInSightAttribute"/>, every <see cref="Animator"/>,
/// and what a component hears through <c>ListenInSight</c>.</item>
/// <item>A switch may wait where no camera looks (<see cref="MayWait"/>) when it runs no hook, or only hooks that change
/// looks, or when it is a collider's, which a query catches up before it is answered.</item>
/// <item>What is switched late counts from when it was due (<see cref="Due"/>), so it shows as if it had been switched
/// then.</item>
/// <item>Its limits: a picture stands out of its cell by at most <see cref="PictureOverhang"/>, and a look moves what it
/// shows by at most <see cref="PoseReach"/> from where that rests; <see cref="CheckReach"/> holds a block to both.</item>
/// </list>
/// </summary>
public static class Sight
{
    /// <summary>
    /// How far, beyond half its size, a block's pictures may stand out of its cell: a tree's crown, a spike's jab.
    /// </summary>
    public const float PictureOverhang = 1.5f;

    /// <summary>
    /// How far a looks-only component may carry what it shows beyond the box that its renderer had at rest. Cameras look at
    /// what they may see with this margin, and the slack of their own moves, added.
    /// </summary>
    public const float PoseReach = 2;

    /// <summary>What rounding may add to a box that is worked out through a few transforms.</summary>
    private const float Tolerance = 1e-4f;

    private static readonly PerRun<SightMoment?> due = new();

    /// <summary>
    /// While something that was left out of sight is switched late: the moment at which it was due. Whatever counts time
    /// from being switched on counts from then.
    /// </summary>
    public static SightMoment? Due => due.Value;

    /// <summary>The moment of this frame, as what is switched now counts from it.</summary>
    public static SightMoment Now => new(Time.Scaled, Time.Real, Host.Current.Animations.Now);

    /// <summary>The renderer that shows a component: the one on its object, or else the first under it.</summary>
    public static Renderer? RendererOf(Component component) =>
        component as Renderer ?? component.Object.Get<Renderer>() ?? component.Object.GetInChildren<Renderer>();

    /// <summary>Whether switching a component on or off may wait where no camera looks and no query reaches.</summary>
    public static bool MayWait(Component component) => component is Collider || component.ChangesOnlyLooks;

    /// <summary>
    /// Refuses a look, as made and at rest, that breaks the limits: a picture that stands out of the cell of the object's
    /// size by more than <see cref="PictureOverhang"/>, or a <see cref="IMovingLook"/> that carries what it moves further
    /// than <see cref="PoseReach"/> beyond the box of the renderer that shows it, or out of that cell, at any point of
    /// its range. Poses are taken at eighths of each state, in every combination across an animator's layers. An
    /// animator that does not wait out of sight (<see cref="Animator.WaitsOutOfSight"/>) need keep to its cell alone.
    /// </summary>
    /// <param name="inCell">
    /// False for a look that no level files by its cell, as the figure: only how far its movers carry what they show counts.
    /// </param>
    /// <exception cref="InvalidOperationException">The look reaches too far.</exception>
    public static void CheckReach(SceneObject look, bool inCell = true)
    {
        var toParent = look.Transform.Parent is { } parent && Matrix4x4.Invert(parent.WorldMatrix, out var inverse)
            ? inverse
            : Matrix4x4.Identity;
        var size = Vector3.Abs(look.Transform.LocalScale);
        var cell = new Bounds(look.Transform.LocalPosition, new Vector3(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2));
        var allowed = cell.Grown(PictureOverhang);
        var pictures = look.GetAllInChildren<Renderer>(includeInactive: true);
        string? refusal = null;
        foreach (var picture in inCell ? pictures : [])
            Note(picture, PlaceOf(picture), allowed, "its cell", PictureOverhang);

        foreach (var mover in look.GetAllInChildren<IMovingLook>(includeInactive: true))
        {
            var moving = (Component)mover;
            bool waits = moving is not Animator { WaitsOutOfSight: false };
            if (!waits && !inCell)
                continue;

            var moved = moving.Object.GetAllInChildren<Renderer>(includeInactive: true);
            var shownBy = RendererOf(moving);
            var rest = shownBy is null ? cell : PlaceOf(shownBy);

            // Noted, not thrown, so that the mover puts its objects back at rest.
            mover.Sweep(() =>
            {
                foreach (var picture in moved)
                {
                    var place = PlaceOf(picture);
                    if (inCell)
                        Note(picture, place, allowed, "its cell", PictureOverhang);

                    if (waits)
                        Note(picture, place, rest.Grown(PoseReach), $"where {moving} shows it at rest", PoseReach);
                }
            });
        }

        if (refusal is not null)
            throw new InvalidOperationException(refusal);

        Bounds PlaceOf(Renderer picture) => picture.Mesh.Bounds.Transformed(picture.Transform.WorldMatrix * toParent);

        void Note(Renderer picture, in Bounds place, in Bounds limit, string from, float reach)
        {
            if (refusal is null && !limit.Grown(Tolerance).Holds(place))
                refusal = $"{look.Name}: {picture} reaches from {place.Min} to {place.Max}, more than {reach} beyond {from}.";
        }
    }

    /// <summary>Switches made until the scope ends count from a moment that has passed.</summary>
    public static DueScope SwitchingAsOf(SightMoment moment)
    {
        var scope = new DueScope(due.Value);
        due.Value = moment;
        return scope;
    }

    /// <summary>Puts back what was due before.</summary>
    public readonly struct DueScope(SightMoment? before) : IDisposable
    {
        public void Dispose() => due.Value = before;
    }
}
