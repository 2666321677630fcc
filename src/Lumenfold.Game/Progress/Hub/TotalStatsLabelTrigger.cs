namespace Lumenfold;

/// <summary>Shows the best times of the campaign's levels.</summary>
public sealed class TotalStatsLabelTrigger : LabelTrigger
{
    protected override WorldspaceUI OpenLabel() => TotalLevelStatsLabel.Show(Transform, positionOffset);
}
