namespace Lumenfold;

/// <summary>The sounds of a control as it is selected and submitted.</summary>
public sealed class PlayAudioUI : Component, ISelectListener, ISubmitListener
{
    public string selectEventRef = "";
    public string submitEventRef = "";

    public void OnSelect() => AudioManager.IfPresent?.PlayOneShot(selectEventRef);

    public void OnSubmit() => AudioManager.IfPresent?.PlayOneShot(submitEventRef);
}
