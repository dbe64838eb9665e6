/*
 * Turns the argument array into an options object without throwing on bad input. Parse walks the
 * arguments once, and its local function Value fetches the argument that follows an option. The
 * first problem is stored in Error and parsing goes on, so a later --help is still seen. The
 * caller has to check Help and Error before using the rest.
 */
using System;
using System.Globalization;

namespace PocketStages
{
    /// <summary>The command line, parsed. <see cref="Error"/> is set when it could not be understood.</summary>
    public sealed class ProgramOptions
    {
        /// <summary>
        /// Null when the option is not given; the same holds for Screenshot and LogFile.
        /// </summary>
        public string? DataDirectory { get; private set; }
        public bool Headless { get; private set; }
        /// <summary>
        /// Zero means that no count was given; Parse stores only positive numbers.
        /// </summary>
        public int Frames { get; private set; }
        public string? Screenshot { get; private set; }
        public int Width { get; private set; } = Engine.Screen.DefaultWidth;
        public int Height { get; private set; } = Engine.Screen.DefaultHeight;
        public string? LogFile { get; private set; }
        public bool Help { get; private set; }
        public string? Error { get; private set; }

        /// <summary>
        /// The 600, 8192 and 540x960 in this text are typed out, while the program reads them from
        /// constants elsewhere. Change them together.
        /// </summary>
        public const string Usage =
            "Usage: PocketStages [options]\n" +
            "  --data-dir DIR      folder of the stored settings (default: the user's data folder)\n" +
            "  --headless          run without a window (with --frames; 600 frames when not given)\n" +
            "  --frames N          run N frames, then exit\n" +
            "  --screenshot FILE   write a PNG of the last frame (needs the window)\n" +
            "  --size WxH          window size in pixels, at most 8192 on a side (default 540x960)\n" +
            "  --log FILE          also write the log to FILE\n" +
            "  --help              show this text\n";

        /// <summary>Largest window side <c>--size</c> accepts; the window may open smaller where the graphics cannot draw it.</summary>
        public const int MaxSide = Engine.Raylib.RaylibHost.MaxWindowSide;

        public static ProgramOptions Parse(string[] args)
        {
            var o = new ProgramOptions();
            for (int i = 0; i < args.Length; i++)
            {
                string a = args[i];
                // Shares the loop index with Parse: taking a value advances it, so the value is
                // not read again as an option. A following argument that starts with "--" is left
                // in place, so "--log --headless" reports the missing value and still switches
                // headless on.
                string? Value()
                {
                    if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        // ??= keeps the earliest message, here and in the cases below.
                        o.Error ??= $"option {a} needs a value";
                        return null;
                    }
                    string v = args[++i];
                    // An empty value would silently mean "the default folder" or "no file".
                    if (string.IsNullOrWhiteSpace(v))
                    {
                        o.Error ??= $"option {a} needs a value, not an empty one";
                        return null;
                    }
                    return v;
                }
                switch (a)
                {
                    case "--help": case "-h": o.Help = true; break;
                    case "--headless": o.Headless = true; break;
                    case "--data-dir": o.DataDirectory = Value(); break;
                    case "--screenshot": o.Screenshot = Value(); break;
                    case "--log": o.LogFile = Value(); break;
                    case "--frames":
                        {
                            var v = Value();
                            if (v == null) break;
                            // NumberStyles.None accepts digits only, so "+5", "-5" and " 5" are
                            // refused. A number too large for an int fails too, and 0 is caught by
                            // the last test.
                            if (int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) o.Frames = n;
                            else o.Error ??= $"--frames needs a positive whole number, not '{v}'";
                            break;
                        }
                    case "--size":
                        {
                            var v = Value();
                            if (v == null) break;
                            // "540x960" gives two parts; "540" gives one and "1x2x3" three, which
                            // are both refused. Width and Height are set together or keep their
                            // defaults.
                            var parts = v.Split('x', 'X');
                            if (parts.Length == 2
                                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                                && w > 0 && h > 0 && w <= MaxSide && h <= MaxSide)
                            {
                                o.Width = w;
                                o.Height = h;
                            }
                            else o.Error ??= $"--size needs WIDTHxHEIGHT in pixels, each side from 1 to {MaxSide}, not '{v}'";
                            break;
                        }
                    default: o.Error ??= $"unknown option '{a}'"; break;
                }
            }
            return o;
        }
    }
}
