/*
 * Holds what ChooseBackground picks from, with bgStyle deciding which values count: the list for
 * the two order styles, the hue, saturation and intensity bounds for randomColor. The baseColor
 * also serves static backgrounds and the disco pulse.
 */
namespace Lumenfold;

public sealed partial class Palette
{
    /// <summary>How a palette chooses its background colour on every beat.</summary>
    public sealed class BackgroundSettings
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

        /// <summary>
        /// No style has the value 0; ChooseBackground gives the base colour for any value not named
        /// here.
        /// </summary>
        public enum BackgroundStyle
        {
            randomColor = 1,
            randomOrder = 2,
            sequentialOrder = 3,
            baseColor = 4,
        }
    }
}
