namespace Game.Screens
{
    /// <summary>The shared button sound; silent until the sound controllers provide one.</summary>
    static class ButtonSound
    {
        public static void Play() { }
    }
}
