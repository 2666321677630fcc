namespace Lumenfold;

public sealed partial class UserNotificationHandler
{
    /// <summary>A notice. Its caller may keep it and change it.</summary>
    public sealed class NotificationEntry(string locId, float timeLeft, bool isLocalized)
    {
        public const float UntilHidden = -1;

        /// <summary>A key when <see cref="isLocalized"/>, else the text itself.</summary>
        public string locId = locId;

        public bool isLocalized = isLocalized;

        /// <summary>Real seconds of full display. Below 0 it stays until hidden; at 0 it leaves.</summary>
        public float timeLeft = timeLeft;

        public void Hide() => timeLeft = 0;
    }
}
