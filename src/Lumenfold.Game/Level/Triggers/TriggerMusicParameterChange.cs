/*
 * Splits the block's data into three fields, which a touch hands to the audio manager.
 */
namespace Lumenfold;

/// <summary>Sets a parameter of the music, or adds to it once. Its data is "name|hundredths|whether it adds".</summary>
public sealed class TriggerMusicParameterChange : Component, ITriggerable, ISerializableLevelObject
{
    private string paramName = "";
    /// <summary>
    /// Kept whole so that saving writes back what was read: 150 stays 150, while the music gets
    /// 1.5.
    /// </summary>
    private int hundredths;
    private bool relative;

    private float paramValue => hundredths / 100f;

    public void Trigger(PlayerBehavior player)
    {
        AudioManager.Instance.SetParameter(paramName, paramValue, relative);
        // Hiding the block after its first touch keeps the addition from piling up.
        if (relative)
            Object.SetActive(false);
    }

    public void SetData(string data)
    {
        if (data.Length == 0)
            return;

        // With any other number of pieces, all three fields stay as they were.
        if (data.Split('|') is not [var name, var value, var adds])
        {
            Log.Error("Could not parse music parameter data. Data length mismatch");
            return;
        }

        paramName = name;
        if (!NumberText.TryRead(value, out hundredths))
            Log.Error("Could not parse paramValue from levelData");

        // A failed parse leaves this false, so the value is set, not added.
        if (!bool.TryParse(adds, out relative))
            Log.Error("Could not parse relative from levelData");
    }

    public string GetData() => string.Join('|', paramName, NumberText.Write(hundredths), relative ? "True" : "False");
}
