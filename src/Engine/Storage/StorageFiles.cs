using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Engine
{
    /// <summary>What a path names once links are followed.</summary>
    internal enum LocalFileKind
    {
        Missing,
        Regular,
        Folder,
        /// <summary>A pipe, a device, a socket: reading it may never end or never return.</summary>
        Special,
    }

    /// <summary>
    /// The two things about local files that the managed file calls cannot say: what kind of file a path names
    /// (so a pipe is never opened and a device never read), and flushing a folder so a rename in it survives a
    /// power loss. Linux asks the kernel; elsewhere only folders are told apart and folders are not flushed.
    /// </summary>
    internal static unsafe class StorageFiles
    {
        const int AtCurrentFolder = -100;
        const uint WantTypeAndSize = 0x1 | 0x200;
        const int ModeOffset = 28, SizeOffset = 40, StatxBytes = 256;
        const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;
        const int NoSuchFile = 2, NotAFolder = 20;

        /// <summary>The kind of file at <paramref name="path"/>, links followed, and its size in bytes (0 unless regular).</summary>
        public static LocalFileKind KindOf(string path, out long size)
        {
            size = 0;
            if (OperatingSystem.IsLinux())
            {
                try
                {
                    byte* buffer = stackalloc byte[StatxBytes];
                    if (Statx(AtCurrentFolder, path, 0, WantTypeAndSize, buffer) != 0)
                    {
                        int error = Marshal.GetLastPInvokeError();
                        if (error == NoSuchFile || error == NotAFolder) return LocalFileKind.Missing;
                        return ManagedKindOf(path, out size);
                    }
                    int type = *(ushort*)(buffer + ModeOffset) & TypeMask;
                    if (type == FolderType) return LocalFileKind.Folder;
                    if (type != RegularType) return LocalFileKind.Special;
                    size = (long)*(ulong*)(buffer + SizeOffset);
                    return LocalFileKind.Regular;
                }
                catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
                {
                }
            }
            return ManagedKindOf(path, out size);
        }

        static LocalFileKind ManagedKindOf(string path, out long size)
        {
            size = 0;
            if (Directory.Exists(path)) return LocalFileKind.Folder;
            if (!File.Exists(path)) return LocalFileKind.Missing;
            try
            {
                size = new FileInfo(path).Length;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
            }
            return LocalFileKind.Regular;
        }

        /// <summary>
        /// Makes the folder's list of names durable now, so a file renamed into it is not lost to a power cut.
        /// False when the folder could not be flushed; true where folders need no flush.
        /// </summary>
        public static bool FlushFolder(string folder)
        {
            if (!OperatingSystem.IsLinux()) return true;
            try
            {
                int fd = Open(folder, 0);
                if (fd < 0) return false;
                bool ok = Fsync(fd) == 0;
                Close(fd);
                return ok;
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                return true;
            }
        }

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* result);

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
        static extern int Fsync(int fd);

        [DllImport("libc", EntryPoint = "close")]
        static extern int Close(int fd);
    }
}
