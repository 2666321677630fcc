namespace Lumenfold;

/// <summary>Throws its object to and fro in the view plane, less each time, until it is back at rest.</summary>
public sealed class CameraShake : Singleton<CameraShake>
{
    private Routine? running;

    /// <summary>Starts a shake, in place of any that runs, from wherever the object stands.</summary>
    public void StartShake(ShakeProperties properties)
    {
        running?.Stop();
        running = StartRoutine(Shake(properties));
    }

    private IEnumerable<Wait> Shake(ShakeProperties shake)
    {
        float completion = 0;
        float angle = float.DegreesToRadians(shake.angle) - MathF.PI;
        float distance;
        do
        {
            float damping = Damping(completion, shake.dampingPercent);
            angle += (Host.Random.NextSingle() - 0.5f) * MathF.PI * shake.noisePercent + MathF.PI;
            var from = Transform.LocalPosition;
            var to = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * shake.strength * damping;
            float speed = Maths.Lerp(shake.minSpeed, shake.maxSpeed, damping);
            distance = Vector3.Distance(from, to);

            for (float progress = 0; progress < 1;)
            {
                completion += shake.duration > 0 ? Time.Delta / shake.duration : 1;
                progress += distance > 0 && speed > 0 ? Time.Delta / distance * speed : 1;
                Transform.LocalPosition = Maths.Lerp(from, to, progress);
                yield return Wait.NextFrame;
            }
        }
        while (distance > 0);
    }

    private static float Damping(float completion, float dampingPercent) =>
        MathF.Pow(1 - MathF.Pow(Maths.Clamp01(completion), Maths.Lerp(2, 0.25f, dampingPercent)), 3);

    /// <param name="angle">The direction of the first throw, in degrees.</param>
    /// <param name="strength">How far it goes, in world units.</param>
    public readonly record struct ShakeProperties(
        float angle, float strength, float minSpeed, float maxSpeed, float duration, float noisePercent, float dampingPercent);
}
