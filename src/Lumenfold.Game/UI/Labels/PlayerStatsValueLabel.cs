namespace Lumenfold;

/// <summary>One player's value of a statistic, with a marker in the colour of their figure.</summary>
public sealed class PlayerStatsValueLabel : WorldspaceUI<PlayerStatsValueLabel>
{
    public Label text = null!;
    public Renderer marker = null!;

    public static PlayerStatsValueLabel Show(PlayerBehavior? player, string text, Transform followTransform, Vector3 offset)
    {
        var label = Open(followTransform, offset);
        label.text.Text = text;
        label.marker.Enabled = player is not null;
        if (player is not null)
            label.marker.Material = player.Material;


        return label;
    }
}
