/*
 * Reads a size from the block's data and raises it on a static signal at each touch, so listeners
 * need no reference to the block.
 */
namespace Lumenfold;

/// <summary>Changes the camera's size; 0 restores the default.</summary>
public sealed class TriggerCameraSizeChange : Component, ITriggerable, ISerializableLevelObject
{
    public static readonly Signal<float> OnCameraSizeTrigger = new();

    private float targetSize;

    public void Trigger(PlayerBehavior player) => OnCameraSizeTrigger.Raise(targetSize);

    public void SetData(string data) => targetSize = NumberText.FloatOrZero(data);

    public string GetData() => NumberText.Write(targetSize);
}
