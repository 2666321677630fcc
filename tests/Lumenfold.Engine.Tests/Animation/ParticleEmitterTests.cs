/*
 * Emits two bursts from one emitter and counts the drawn instances as game time passes, stops and
 * resumes.
 */
namespace Lumenfold.Engine.Tests;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void Particles_are_drawn_for_their_lifetime_in_game_time_and_the_oldest_make_room()
    {
        using var host = new TestHost();
        var style = new ParticleStyle(Mesh.Cube) { Capacity = 8, Lifetime = (1, 1), Spread = (1, 2) };
        new SceneObject().With(new Camera()).With(new ParticleEmitter(style, new Material()), out var emitter).Spawn();

        emitter.Emit(6);
        host.RunSeconds(0.6);
        emitter.Emit(5);
        // Eleven were emitted for eight places, so three of the first six gave way.
        Assert.Equal(8, Drawn());

        Time.Scale = 0;
        host.RunSeconds(3);
        Time.Scale = 1;
        host.RunSeconds(0.6);
        // The pause ages nothing. At 1.2 seconds of game time the first burst is over, while the
        // second is at 0.6.
        Assert.Equal(5, Drawn());

        host.RunSeconds(0.6);
        Assert.Equal(0, Drawn());

        static int Drawn() => Host.Rendering.BuildDrawLists()[0].Solid.ToArray().Sum(batch => batch.Instances.Length);
    }
}
