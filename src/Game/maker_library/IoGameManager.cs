using System.Collections.Generic;
using System.Globalization;
using Game.Core;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Believable identities for the other contestants: random player names drawn without repeat until a list is
    /// used up (the bookkeeping survives between runs), random countries biased towards the device's own and the
    /// frequent ones, and the flag picture of a country. The first manager created is kept; a later one switches
    /// its own object off and does nothing more.
    /// </summary>
    public class IoGameManager : Behaviour
    {
        public const string CountryNamesFileName = "country_names";
        public const string CountryNamesHighFileName = "country_names_high";
        public const string EnglishNamesMakeFileName = "english_names_make";
        public const string EnglishNamesGeneratedFileName = "english_names_generated";
        public const string CharacterListFileName = "character_list";
        public const string CharacterColorFileName = "character_color";
        public const string CharacterOrderFileName = "character_order";
        public const string CharacterUnlockFileName = "character_unlock";

        const string ReunionKey = "Reunion";
        const string IvoryCoastKey = "Cote d\u2019Ivoire";
        const string CloneMark = "(Clone)";
        const int NameLength = 11;

        public SpriteAtlas flagAtlas;
        public TextAsset CountryNamesFile;
        public TextAsset CountryNamesHighFile;
        public TextAsset EnglishNamesMakeFile;
        public TextAsset EnglishNamesGeneratedFile;

        Sprite[] flags = System.Array.Empty<Sprite>();
        readonly Dictionary<string, Sprite> flagList = new(System.StringComparer.Ordinal);

        /// <summary>The manager in charge: the first one created, until it is destroyed.</summary>
        public static IoGameManager Instance { get; private set; }

        public static List<string> CountryNames { get; private set; } = new();
        public static List<string> CountryNamesHigh { get; private set; } = new();
        public static List<string> EnglishNamesMake { get; private set; } = new();
        public static List<string> EnglishNamesGenerated { get; private set; } = new();

        /// <summary>Indices of <see cref="EnglishNamesMake"/> not yet used; none until the first draw of the run builds it.</summary>
        public static List<int> UnusedNameMake { get; private set; }

        /// <summary>Indices of <see cref="EnglishNamesGenerated"/> not yet used; none until the first draw of the run builds it.</summary>
        public static List<int> UnusedNameGenerated { get; private set; }

        // The entries of the full list that are not frequent, duplicates kept, so one uniform draw has the odds of
        // drawing the full list until a rare entry comes up, and ends.
        static List<string> s_countryNamesRare = new();

        /// <summary>Indices of the first names list used so far, in order of use, joined by ",".</summary>
        public static string UsedNameMake
        {
            get => Prefs.GetString(StoredKeys.UsedNameMake, "");
            set => Prefs.SetString(StoredKeys.UsedNameMake, value ?? "");
        }

        /// <summary>Indices of the second names list used so far, in order of use, joined by ",".</summary>
        public static string UsedNameGenerated
        {
            get => Prefs.GetString(StoredKeys.UsedNameGenerated, "");
            set => Prefs.SetString(StoredKeys.UsedNameGenerated, value ?? "");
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
            LoadDataFromLocal();
            flagList.Clear();
            if (flagAtlas == null)
            {
                flags = System.Array.Empty<Sprite>();
                return;
            }
            flags = new Sprite[flagAtlas.spriteCount];
            flagAtlas.GetSprites(flags);
            foreach (Sprite flag in flags)
                if (flag != null) flagList[flag.name.Replace(CloneMark, "")] = flag;
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        void LoadDataFromLocal()
        {
            CountryNames = LoadCountryNames(CountryNamesFile, nameof(CountryNamesFile));
            CountryNamesHigh = LoadCountryNames(CountryNamesHighFile, nameof(CountryNamesHighFile));
            EnglishNamesMake = LoadEnglishNamesInRow(EnglishNamesMakeFile, nameof(EnglishNamesMakeFile));
            EnglishNamesGenerated = LoadEnglishNamesInRow(EnglishNamesGeneratedFile, nameof(EnglishNamesGeneratedFile));
            s_countryNamesRare = new List<string>();
            var frequent = new HashSet<string>(CountryNamesHigh, System.StringComparer.Ordinal);
            foreach (string country in CountryNames)
                if (!frequent.Contains(country)) s_countryNamesRare.Add(country);
        }

        /// <summary>One entry per line, every line counted (a closing line break gives an empty last entry); empty without a file.</summary>
        public static List<string> LoadCountryNames(TextAsset file, string what = "country file")
        {
            var list = new List<string>();
            if (file == null)
            {
                Log.Warning("IoGameManager: no " + what + " is assigned; its country list is empty.");
                return list;
            }
            list.AddRange(Lines(file.text));
            return list;
        }

        /// <summary>The first tab-separated cell of each row, up to the first row whose first cell is empty; empty without a file.</summary>
        public static List<string> LoadEnglishNamesInRow(TextAsset file, string what = "names file")
        {
            var list = new List<string>();
            if (file == null)
            {
                Log.Warning("IoGameManager: no " + what + " is assigned; its names list is empty.");
                return list;
            }
            foreach (string row in Lines(file.text))
            {
                string first = row.Split('\t')[0];
                if (first.Length == 0) break;
                list.Add(first);
            }
            return list;
        }

        static string[] Lines(string text) => (text ?? "").Replace("\r\n", "\n").Split('\n');

        /// <summary>
        /// A random player name: half the time a made-up one, else a name from one of the two lists not yet used,
        /// sometimes with digits appended, at most 11 characters. An empty list gives a made-up name.
        /// </summary>
        public static string GetRandomName()
        {
            int r = CUtility.Random(0, 99);
            if (r < 50) return GenerateRandomName();
            bool make = r < 60;
            List<string> names = make ? EnglishNamesMake : EnglishNamesGenerated;
            if (names.Count == 0) return GenerateRandomName();

            List<int> unused = make ? MakeUnused() : GeneratedUnused();
            if (unused.Count == 0)
            {
                if (make) UsedNameMake = "";
                else UsedNameGenerated = "";
                for (int i = 0; i < names.Count; i++) unused.Add(i);
            }
            int index = unused[CUtility.Random(0, unused.Count - 1)];
            if (make) AddUsedNameMake(index);
            else AddUsedNameGenerated(index);
            string name = names[index];

            int s = CUtility.Random(0, 99);
            if (s < 10) name += "_" + Digits(2);
            else if (s < 40) name += Digits(4);
            if (name.Length > NameLength) name = name.Substring(0, NameLength);
            return name;
        }

        static string Digits(int count)
        {
            var text = new System.Text.StringBuilder(count);
            for (int i = 0; i < count; i++) text.Append((char)('0' + CUtility.Random(0, 9)));
            return text.ToString();
        }

        /// <summary>"Player" and five characters, each a lowercase letter or a digit from 0 to 8.</summary>
        public static string GenerateRandomName()
        {
            var text = new System.Text.StringBuilder("Player", NameLength);
            for (int i = 0; i < 5; i++)
            {
                if (CUtility.Random(0, 1) == 1) text.Append((char)('a' + CUtility.Random(0, 25)));
                else text.Append((char)('0' + CUtility.Random(0, 8)));
            }
            return text.ToString();
        }

        /// <summary>
        /// A random country: 30 in 100 the device's stored country (maybe empty), 60 in 100 a frequent one, else
        /// one of the full list that is not frequent. A draw whose list is empty falls back to the other list, then
        /// to the empty name.
        /// </summary>
        public static string GetRandomCountryName()
        {
            int r = CUtility.Random(0, 99);
            if (r < 30) return DeviceManager.CountryName ?? "";
            if (r < 90) return Pick(CountryNamesHigh, s_countryNamesRare);
            return Pick(s_countryNamesRare, CountryNamesHigh);
        }

        static string Pick(List<string> first, List<string> second)
        {
            if (first.Count > 0) return first[CUtility.Random(0, first.Count - 1)];
            if (second.Count > 0) return second[CUtility.Random(0, second.Count - 1)];
            return "";
        }

        /// <summary>
        /// The flag of a country, or none when the atlas has no picture of it. Réunion and Côte d’Ivoire are found
        /// with or without their marks (the comparison keeps case and punctuation).
        /// </summary>
        public static Sprite GetCountryFlag(string countryName)
        {
            string key = countryName ?? "";
            if (SameIgnoringMarks(key, ReunionKey)) key = ReunionKey;
            if (SameIgnoringMarks(key, IvoryCoastKey)) key = IvoryCoastKey;
            var manager = Instance;
            if (manager == null) return null;
            return manager.flagList.TryGetValue(key, out Sprite flag) && flag != null ? flag : null;
        }

        static bool SameIgnoringMarks(string a, string b) =>
            CultureInfo.CurrentCulture.CompareInfo.Compare(a, b, CompareOptions.IgnoreNonSpace) == 0;

        public static void AddUsedNameMake(int num)
        {
            MakeUnused().Remove(num);
            string stored = UsedNameMake;
            UsedNameMake = Append(stored, num);
        }

        public static void AddUsedNameGenerated(int num)
        {
            GeneratedUnused().Remove(num);
            string stored = UsedNameGenerated;
            UsedNameGenerated = Append(stored, num);
        }

        static string Append(string stored, int num)
        {
            string n = num.ToString(CultureInfo.InvariantCulture);
            return string.IsNullOrEmpty(stored) ? n : stored + "," + n;
        }

        static List<int> MakeUnused() => UnusedNameMake ??= BuildUnused(UsedNameMake, EnglishNamesMake.Count, StoredKeys.UsedNameMake);

        static List<int> GeneratedUnused() => UnusedNameGenerated ??= BuildUnused(UsedNameGenerated, EnglishNamesGenerated.Count, StoredKeys.UsedNameGenerated);

        /// <summary>Every index of a list of <paramref name="count"/> names but those the stored text uses, each stored number taking one index out.</summary>
        static List<int> BuildUnused(string stored, int count, string key)
        {
            List<int> used = DataManager.StringToIntList(NumbersOnly(stored, key));
            var unused = new List<int>();
            for (int i = 0; i < count; i++)
            {
                if (used.Remove(i)) continue;
                unused.Add(i);
            }
            return unused;
        }

        /// <summary>The stored list without the pieces that are not numbers, so one damaged entry costs that entry alone.</summary>
        static string NumbersOnly(string stored, string key)
        {
            if (string.IsNullOrEmpty(stored)) return "";
            var kept = new List<string>();
            int skipped = 0;
            foreach (string piece in stored.Split(','))
            {
                if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) kept.Add(piece);
                else skipped++;
            }
            if (skipped > 0)
                Log.Warning("IoGameManager: stored \"" + key + "\" holds " + skipped.ToString(CultureInfo.InvariantCulture) + " piece(s) that are not numbers; they are skipped.");
            return string.Join(",", kept);
        }

        internal static void ResetStatics()
        {
            Instance = null;
            CountryNames = new List<string>();
            CountryNamesHigh = new List<string>();
            EnglishNamesMake = new List<string>();
            EnglishNamesGenerated = new List<string>();
            UnusedNameMake = null;
            UnusedNameGenerated = null;
            s_countryNamesRare = new List<string>();
        }
    }
}
