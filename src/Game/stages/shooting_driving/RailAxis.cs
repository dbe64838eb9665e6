namespace Game.Stages.ShootingDriving
{
    /// <summary>The world axis a rail runs along.</summary>
    public enum RailAxis
    {
        NOTHING = 0,
        HORIZON = 1,
        VERTICAL = 2,
        DIAGONAL = 3,
        END = 4,
    }
}
