namespace Lumenfold;

public sealed partial class CameraBehavior
{
    /// <summary>How the background picks its colour on each beat. Level files store it, so the fields keep their order.</summary>
    public sealed class CameraBackgroundSettings
    {
        public BackgroundStyle bgStyle = BackgroundStyle.randomColor;
        public List<Color> bgColors = [];
        public Color baseColor = Color.Black;
        public float hueMin;
        public float hueMax = 1;
        public float satMin;
        public float satMax = 1;
        public float intMin;
        public float intMax = 1;

        public enum BackgroundStyle
        {
            randomColor = 1,
            randomOrder = 2,
            sequentialOrder = 3,
        }
    }
}
