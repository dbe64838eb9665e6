namespace Game.Stages.ShootingDriving
{
    /// <summary>The way a car body tilts in a crash or bump.</summary>
    public enum CrashDirection
    {
        NOTHING = -1,
        RIGHT = 0,
        UP = 1,
        LEFT = 2,
        DOWN = 3,
        END = 4,
    }
}
