using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Data the game does not carry in its code: resource texts under "Data/", and texts, images and videos
    /// fetched from the web and kept in files of the cache folder, so that a later request for the same file is
    /// served without the network. Also a few small conversions the library shares. The routines the starters
    /// begin run on the first manager created; a later one switches its own object off and does nothing more.
    /// </summary>
    public partial class DataManager : Behaviour
    {
        public const string EnglishNamesMakeFileName = "english_names_make";
        public const string EnglishNamesGeneratedFileName = "english_names_generated";

        /// <summary>Resource path of the texts that come with the game.</summary>
        const string LocalTextFolder = "Data/";

        /// <summary>Declared for the names manager's files and left empty: the name lists in use are the names manager's own.</summary>
        public static List<string> EnglishNamesMake = new();
        public static List<string> EnglishNamesGenerated = new();

        /// <summary>The manager in charge: the first one created, until it is destroyed.</summary>
        public static DataManager Instance { get; private set; }

        /// <summary>The text of the resource "Data/" + <paramref name="fileName"/>; empty text, with one error line, when it is missing or empty.</summary>
        public static string GetStringFromLocalText(string fileName)
        {
            var asset = Resources.Load<TextAsset>(LocalTextFolder + fileName);
            if (asset == null)
            {
                Log.Error(fileName + " : 파일 없음.");
                return "";
            }
            if (string.IsNullOrEmpty(asset.text))
            {
                Log.Error(fileName + " : 내용 없음.");
                return "";
            }
            return asset.text;
        }

        /// <summary>The part of <paramref name="url"/> after its last "/"; the whole text when it holds none.</summary>
        public static string GetFileNameFromUrl(string url)
        {
            url ??= "";
            return url.Substring(url.LastIndexOf('/') + 1);
        }

        /// <summary>
        /// Creates the folder that holds <paramref name="localPath"/>, with its missing parents, unless it exists.
        /// A folder outside the cache folder is not created (one log line).
        /// </summary>
        public static void FindAndCreateFolder(string localPath)
        {
            if (!IsInsideCache(localPath, nameof(FindAndCreateFolder))) return;
            string folder = FolderOf(localPath);
            if (folder.Length == 0 || Directory.Exists(folder)) return;
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"DataManager.FindAndCreateFolder: '{folder}' could not be created: {e.Message}");
            }
        }

        /// <summary>The path with its last "/"-separated segment removed.</summary>
        static string FolderOf(string localPath)
        {
            int cut = localPath.LastIndexOf('/');
            return cut > 0 ? localPath.Substring(0, cut) : cut == 0 ? "/" : "";
        }

        /// <summary>
        /// The date stamp in the first cell of a text table: "yy.MM.dd", or "yy.MM.dd.HH" with the hour, read by
        /// the invariant date rules as a local date. Raises a format error when the cell matches neither.
        /// </summary>
        public static DateTime GetDateTime(string text)
        {
            string line = (text ?? "").Replace("\r\n", "\n").Split('\n')[0];
            string cell = line.Split('\t')[0];
            string pattern = cell.Split('.').Length == 3 ? "yy.MM.dd" : "yy.MM.dd.HH";
            return DateTime.ParseExact(cell, pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
        }

        /// <summary>
        /// The integers of a comma-separated text, in order; empty for empty text. Raises a format error when a
        /// piece is not a decimal integer.
        /// </summary>
        public static List<int> StringToIntList(string value)
        {
            var list = new List<int>();
            if (string.IsNullOrEmpty(value)) return list;
            foreach (string piece in value.Split(','))
                list.Add(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
            return list;
        }

        /// <summary>The same hue and saturation at half the value; alpha 1.</summary>
        public static Color ConvertColorValueInHalf(Color color) => ReduceColorValueByRatio(color, 0.5f);

        /// <summary>The same hue and saturation at value × (1 − <paramref name="ratio"/>), not clamped; alpha 1.</summary>
        public static Color ReduceColorValueByRatio(Color color, float ratio)
        {
            Color.RGBToHSV(color, out float h, out float s, out float v);
            return Color.HSVToRGB(h, s, v * (1f - ratio));
        }

        /// <summary>
        /// The value of <typeparamref name="T"/> whose lower-cased name equals <paramref name="value"/> trimmed and
        /// lower-cased, the first in value order; the first value when none does. Raises an argument error when
        /// <typeparamref name="T"/> is no enumeration.
        /// </summary>
        internal static T GetEnumFromString<T>(string value) where T : struct
        {
            if (!typeof(T).IsEnum) throw new ArgumentException("T must be an enumerated type");
            string wanted = (value ?? "").Trim().ToLowerInvariant();
            var values = (T[])Enum.GetValues(typeof(T));
            foreach (var item in values)
                if (item.ToString().ToLowerInvariant() == wanted) return item;
            return values.Length > 0 ? values[0] : default;
        }

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        internal static void ResetStatics()
        {
            Instance = null;
            EnglishNamesMake = new List<string>();
            EnglishNamesGenerated = new List<string>();
            AfterTemporaryWrite = null;
        }
    }
}
