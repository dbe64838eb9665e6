namespace Game.Behaviours
{
    /// <summary>The moment at which an <see cref="EnableBehaviour"/> sets its object's active state.</summary>
    public enum EnableTiming
    {
        NOTHING = 0,
        AWAKE = 1,
        ENABLE = 2,
        START = 3,
        UPDATE = 4,
        END = 5,
    }
}
