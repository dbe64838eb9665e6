using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Raylib
{
    /// <summary>
    /// Finds functions that the window library carries inside its shared object but does not export, from the
    /// object's own symbol table (ELF, Linux). Addresses are worked out from an exported anchor, so they are valid
    /// for the library as loaded, for as long as it stays loaded (the process's life). Anything unexpected gives
    /// no address rather than a wrong one.
    /// </summary>
    internal static class NativeSymbols
    {
        const string LibraryFile = "libraylib.so";

        /// <summary>Addresses of <paramref name="names"/> in the loaded window library, or null when any one cannot be found.</summary>
        public static Dictionary<string, IntPtr>? Find(string anchorExport, params string[] names)
        {
            if (!OperatingSystem.IsLinux()) return null;
            try
            {
                string? path = LoadedPath();
                if (path == null) return null;
                var wanted = new HashSet<string>(names, StringComparer.Ordinal) { anchorExport };
                var values = ReadSymbols(File.ReadAllBytes(path), wanted);
                if (values == null || values.Count != wanted.Count) return null;
                if (!NativeLibrary.TryLoad(path, out IntPtr handle)) return null;
                if (!NativeLibrary.TryGetExport(handle, anchorExport, out IntPtr anchor)) return null;
                long bias = anchor.ToInt64() - (long)values[anchorExport];
                var found = new Dictionary<string, IntPtr>(StringComparer.Ordinal);
                foreach (string name in names) found[name] = new IntPtr(bias + (long)values[name]);
                return found;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is BadImageFormatException || e is ArgumentException)
            {
                return null;
            }
        }

        /// <summary>The file the process mapped the window library from.</summary>
        static string? LoadedPath()
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0) continue;
                string path = line.Substring(slash).Trim();
                if (Path.GetFileName(path) == LibraryFile) return path;
            }
            return null;
        }

        /// <summary>Values of the wanted function symbols of a 64-bit little-endian ELF object, from its full symbol table.</summary>
        static Dictionary<string, ulong>? ReadSymbols(byte[] elf, HashSet<string> wanted)
        {
            if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F') return null;
            if (elf[4] != 2 || elf[5] != 1) return null;
            var span = new ReadOnlySpan<byte>(elf);
            long shoff = (long)U64(span, 0x28);
            int shentsize = U16(span, 0x3A), shnum = U16(span, 0x3C);
            if (shentsize < 64 || shoff <= 0 || shoff + (long)shentsize * shnum > elf.Length) return null;

            const uint SymbolTable = 2;
            const int FunctionType = 2;
            for (int s = 0; s < shnum; s++)
            {
                int sh = (int)(shoff + (long)s * shentsize);
                if (U32(span, sh + 4) != SymbolTable) continue;
                long offset = (long)U64(span, sh + 0x18), size = (long)U64(span, sh + 0x20), entsize = (long)U64(span, sh + 0x38);
                int link = (int)U32(span, sh + 0x28);
                if (entsize < 24 || offset < 0 || offset + size > elf.Length || link >= shnum) return null;
                int strHeader = (int)(shoff + (long)link * shentsize);
                long strOffset = (long)U64(span, strHeader + 0x18), strSize = (long)U64(span, strHeader + 0x20);
                if (strOffset < 0 || strOffset + strSize > elf.Length) return null;

                var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
                for (long e = offset; e + entsize <= offset + size; e += entsize)
                {
                    int at = (int)e;
                    if ((span[at + 4] & 0xF) != FunctionType) continue;
                    ulong value = U64(span, at + 8);
                    if (value == 0) continue;
                    long nameAt = strOffset + U32(span, at);
                    if (nameAt >= strOffset + strSize) continue;
                    string name = NameAt(span, (int)nameAt, (int)(strOffset + strSize));
                    if (wanted.Contains(name)) found[name] = value;
                }
                return found;
            }
            return null;
        }

        static string NameAt(ReadOnlySpan<byte> span, int start, int end)
        {
            int stop = start;
            while (stop < end && span[stop] != 0) stop++;
            return Encoding.ASCII.GetString(span.Slice(start, stop - start));
        }

        static ushort U16(ReadOnlySpan<byte> s, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(s.Slice(at, 2));
        static uint U32(ReadOnlySpan<byte> s, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(s.Slice(at, 4));
        static ulong U64(ReadOnlySpan<byte> s, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(s.Slice(at, 8));
    }
}
