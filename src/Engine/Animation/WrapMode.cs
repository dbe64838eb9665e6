namespace Engine
{
    /// <summary>How a curve or clip behaves outside its own time range.</summary>
    public enum WrapMode
    {
        Default = 0,
        Once = 1,
        Clamp = 1,
        Loop = 2,
        PingPong = 4,
        ClampForever = 8,
    }
}
