namespace Lumenfold;

/// <summary>A toggle that asks before a key or a gamepad switches it on. A click acts at once.</summary>
public sealed class WarningToggle : Toggle
{
    public required string WarningPopupID;

    public override void OnSubmit()
    {
        if (IsOn || Host.Selection.IsClick)
            base.OnSubmit();
        else
            YesNoMenu.Show(base.OnSubmit, WarningPopupID, selectConfirm: false);
    }
}
