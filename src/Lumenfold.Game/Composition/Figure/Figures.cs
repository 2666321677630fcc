/*
 * Defines the template from which player figures are built, with their materials, sounds and
 * companion components. Each run of the factory in Player calls Behavior() again, so every figure
 * gets its own PlayerBehavior, while the materials come from the shared set in Materials.
 */
namespace Lumenfold;

public static class Figures
{
    public static Template<PlayerBehavior> Player { get; } = new(() => new SceneObject("Player")
        .Tagged(Tags.Player)
        .With(Behavior(), new PlayerDebug(), new PlayerSessionStats(), new EndlessModeScoring())
        .Dressed());

    private static PlayerBehavior Behavior() => new()
    {
        soloMaterial = Materials.PlayerSolo,
        multiplayerMaterials = Materials.Players,
        showMultiplayerLabel = true,
        moveLerpSpeed = 50,

        // The widest margin still ends a grace period well before the next beat.
        A11yCalibrationCurve = Curve.Linear((1, 1), (2, 3)),
        moveEventRef = Sounds.Step,
        jumpEventRef = Sounds.Jump,
        fallingEventRef = Sounds.Fall,
        deathBySpikeEventRef = Sounds.Spike,
        respawnEventRef = Sounds.Respawn,
        levelExitEventRef = Sounds.LevelExit,
        collectPickupEventRef = Sounds.Pickup,
        losePickupEventRef = Sounds.LosePickup,
    };
}
