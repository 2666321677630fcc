namespace Lumenfold;

public sealed partial class AudioManager
{
    /// <summary>An event of the beat clock. Its record is the live one: read it during the call, and do not keep it.</summary>
    public sealed class BeatEvent : Signal<TimelineInfo>;

    /// <summary>Where the music stands, as of its last beat. It is only ever touched on the main thread.</summary>
    public sealed class TimelineInfo
    {
        /// <summary>The tempo that the music is written in.</summary>
        public float baseBpm = 120;

        /// <summary>What the players have added to it.</summary>
        public float deltaBpm;

        public int currentBar;

        /// <summary>The beat within its bar, from 1.</summary>
        public int currentBeat;

        public ulong dspClock;
        public ulong parentClock;
        public int timesignatureUpper;
        public int timesignatureLower;
        public double timeOfLastBeat;
        public string lastMarker = "";

        /// <summary>1 once a bar line has passed since the section restarted.</summary>
        public int loopedOnce;

        /// <summary>The bar lines since the section restarted.</summary>
        public int loopCount;

        /// <summary>The length of the first of those bars, in beats.</summary>
        public int maxBeats;

        public int prevBeat = -1;

        internal void Record(BeatReport beat)
        {
            (currentBar, prevBeat, currentBeat) = (beat.Bar, currentBeat, beat.Beat);
            if (currentBeat < prevBeat)
            {
                if (loopedOnce <= 0)
                    (loopedOnce, maxBeats) = (1, prevBeat);

                loopCount++;
            }

            (baseBpm, timesignatureUpper, timesignatureLower) = (beat.Tempo, beat.TimeSignatureUpper, beat.TimeSignatureLower);
            timeOfLastBeat = Time.Real;
        }

        internal void RestartCount() => (prevBeat, maxBeats, loopedOnce, loopCount) = (0, -1, 0, 0);
    }
}
