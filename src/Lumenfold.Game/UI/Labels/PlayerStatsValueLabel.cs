namespace Lumenfold;

/// <summary>One player's value of a statistic, with a marker in the colour of their figure.</summary>
public sealed class PlayerStatsValueLabel : WorldspaceUI<PlayerStatsValueLabel>
{
    public Label text = null!;

    public static PlayerStatsValueLabel Show(PlayerBehavior? player, string text, Transform followTransform, Vector3 offset)
    {
        var label = Open(followTransform, offset);
        label.text.Text = text;
        if (player is not null)
            label.Object.GetInChildren<Renderer>()?.Material = player.Material;

        return label;
    }
}
