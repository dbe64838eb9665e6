namespace Engine
{
    /// <summary>What a camera clears before it draws. Color and SolidColor are the same mode.</summary>
    public enum CameraClearFlags
    {
        Skybox = 1,
        SolidColor = 2,
        Color = 2,
        Depth = 3,
        Nothing = 4,
    }
}
