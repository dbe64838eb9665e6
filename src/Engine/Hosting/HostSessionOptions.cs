using System;

namespace Engine.Hosting
{
    /// <summary>What a host tells its <see cref="HostSession"/>: the program's names, its data folder, its opener and its content. Read once, when the session starts.</summary>
    public sealed class HostSessionOptions
    {
        /// <summary>The program's name (window title, <see cref="Application.productName"/>).</summary>
        public string ProductName { get; set; } = Application.DefaultProductName;

        /// <summary>The program's folder name inside the desktop's data and cache folders (<see cref="DataPaths.FolderName"/>).</summary>
        public string FolderName { get; set; } = DataPaths.DefaultFolderName;

        /// <summary>Folder of the stored settings; none means the user's data folder for <see cref="FolderName"/>.</summary>
        public string? DataDirectory { get; set; }

        /// <summary>Deletes <see cref="DataDirectory"/> with everything in it when the session ends (temporary folders of tests).</summary>
        public bool DeleteDataDirectory { get; set; }

        /// <summary>
        /// Opens the addresses that <see cref="Application.OpenURL"/> accepts, with the address as its one argument;
        /// none means the desktop's opener (the window host). The headless host records instead.
        /// </summary>
        public Action<string>? UrlOpener { get; set; }

        /// <summary>Registers content (build scenes, templates) once the runtime exists, before anything runs.</summary>
        public Action? Register { get; set; }
    }
}
