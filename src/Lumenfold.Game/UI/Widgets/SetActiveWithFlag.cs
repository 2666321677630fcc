namespace Lumenfold;

/// <summary>Keeps its object active exactly while a flag of the saved game is on.</summary>
public sealed class SetActiveWithFlag : Component
{
    public string flag = "";

    protected override void OnFirstFrame()
    {
        ListenForLife(SaveDataHandler.OnChange, Refresh);
        Refresh();
    }

    private void Refresh()
    {
        if (flag.Length > 0)
            Object.SetActive(SaveDataHandler.saveData.GetFlag(flag));
    }
}
