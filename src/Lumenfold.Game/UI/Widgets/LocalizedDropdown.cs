/*
 * Gives the open list's items and the caption their options as LocalizedText keys.
 */
namespace Lumenfold;

/// <summary>A drop-down whose options are localisation keys.</summary>
public sealed class LocalizedDropdown : Dropdown
{
    public override void OnSubmit()
    {
        base.OnSubmit();
        var items = Transform.FindChild(ListName)?.Object.GetAllInChildren<LocalizedText>() ?? [];
        // Pairs by position; surplus items or options are skipped, and without a list nothing
        // happens.
        foreach (var (item, key) in items.Zip(Options))
            item.Key = key;
    }

    protected override void ShowCaption() =>
        Caption?.Object.Require<LocalizedText>().Key = Options.ElementAtOrDefault(Value) ?? "";
}
