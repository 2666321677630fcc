using static Lumenfold.Kit;

namespace Lumenfold;

/// <summary>What is shown over play in an endless run and in a speedrun.</summary>
public static class RunDisplays
{
    private const float Margin = 20;

    public static SceneObject Build() => Hud("Run displays", Score(), Timer(), Settings());

    private static SceneObject Score()
    {
        var score = new EndlessModeScoreUI { showSeed = true };
        var chip = Chip(Icon(Badges.IconOf(LevelSaveData.BadgeType.AllPickups)).Tinted(Theme.Mint), Text().Out(out score.text));
        return Box(chip.Inactive().As(out score.display)).Anchored(Anchors.TopLeft, Margin, -Margin).With(score);
    }

    // Of a fixed width, so that the plate does not twitch with the digits.
    private static SceneObject Timer()
    {
        var timer = new SpeedrunTimer();
        return Chip(Text(style: Theme.LeadType).Sized(160, Extent.Fit).Out(out timer.m_text))
            .Anchored(Anchors.Top, y: -Margin)
            .With(timer)
            .Inactive();
    }

    private static SceneObject Settings()
    {
        var overlay = new SpeedrunOverlay();
        return Chip(Text().Out(out overlay.m_text))
            .Anchored(Anchors.BottomRight, -Margin)
            .Adjust<UIRect>(rect => rect.Pivot = Anchors.TopRight)
            .With(overlay, new UISlideIn { SlideDirection = UISlideIn.Direction.Up, Margin = Margin });
    }
}
