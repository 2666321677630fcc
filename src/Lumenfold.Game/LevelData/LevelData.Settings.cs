namespace Lumenfold;

public sealed partial class LevelData
{
    public sealed class SerializedParameter
    {
        public string name = "";
        public float value;
    }

    public sealed class SerializedIdNameObject
    {
        public int id;
        public string name = "";
    }

    /// <summary>A stage of a level: the timelines that run in it, and the figure's cell when it begins.</summary>
    public sealed class LevelState
    {
        public string name = "New State";
        public Vector3 playerPositionOffset;
        public int[] activeTimelineIds = [];
        public bool overrideMusicProgression;
        public float musicProgression;
        public int id;
    }

    public sealed class LightSetup
    {
        public Color ambientLightColor = Color.White;
        public Color sceneLightColor = Color.White;
        public float sceneLightIntensity = 1;
        public Color playerLightColor = Color.Black;
        public float playerLightIntensity;
    }
}
