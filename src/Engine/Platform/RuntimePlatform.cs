namespace Engine
{
    /// <summary>The system the game runs on; "editor" kinds mean the program was started with its debug switch.</summary>
    public enum RuntimePlatform
    {
        LinuxPlayer,
        WindowsPlayer,
        OSXPlayer,
        Android,
        IPhonePlayer,
        LinuxEditor,
        WindowsEditor,
        OSXEditor,
    }
}
