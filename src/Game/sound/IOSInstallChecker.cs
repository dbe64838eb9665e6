namespace Game.Sound
{
    /// <summary>
    /// Whether an app, named by its package, is installed: a service of the other phone platform, answered there by
    /// a native plug-in. This build has no such plug-in and binds no native library for it (one found on the search
    /// path would be loaded and run), so no app counts as installed.
    /// </summary>
    public class IOSInstallChecker : Behaviour
    {
        public static bool IsPackageInstalled(string packageName) => false;
    }
}
