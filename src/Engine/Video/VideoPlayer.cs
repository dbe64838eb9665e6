using System;
using System.Globalization;
using System.IO;
using Engine.UI;

namespace Engine.Video
{
    /// <summary>
    /// Plays a video file without decoding it: it shows one still frame and keeps the clip's time.
    /// <para>
    /// Everything happens in this component's per-frame step (frame phase 6), on the main thread, and only while
    /// the component is enabled and its object active: <see cref="Prepare"/> and <see cref="Play"/> only ask;
    /// the first per-frame step after the ask in which the file exists prepares the player (raising
    /// <see cref="prepareCompleted"/>), then starts a requested playback (raising <see cref="started"/>).
    /// A file that does not exist yet is looked for again at every step, with one warning per source.
    /// </para>
    /// <para>
    /// The still frame is the picture beside the file (same path ending in .png, then .jpg, then .jpeg), else a
    /// small neutral grey texture. It is <see cref="texture"/>, and a <see cref="RawImage"/> on the same object
    /// shows it from the moment of preparation. The texture stays valid until the source changes.
    /// </para>
    /// <para>
    /// Time runs in real (unscaled) seconds times <see cref="playbackSpeed"/>, so the game's time scale does not
    /// slow a video. The length is the clip's <see cref="VideoClip.length"/>; for an address it is the number of
    /// seconds in a text file beside the video named like it with ".length" added ("promo.mp4.length"), else 0.
    /// A length of 0 ends in the step playback starts. At the end <see cref="loopPointReached"/> is raised; a
    /// looping player goes on from the start, another one stops at the end.
    /// </para>
    /// </summary>
    public class VideoPlayer : Behaviour
    {
        /// <summary>Signature of the player's events; the player passes itself.</summary>
        public delegate void EventHandler(VideoPlayer source);

        /// <summary>Signature of <see cref="errorReceived"/>.</summary>
        public delegate void ErrorEventHandler(VideoPlayer source, string message);

        /// <summary>Ending of the side file that gives an address's length in seconds.</summary>
        public const string LengthFileSuffix = ".length";

        static readonly string[] s_stillExtensions = { ".png", ".jpg", ".jpeg" };
        static readonly Color32 s_neutral = new(128, 128, 128, 255);
        const int NeutralSize = 4;

        [DesignerField] VideoSource m_Source = VideoSource.VideoClip;
        [DesignerField] VideoClip? m_Clip;
        [DesignerField] string m_Url = "";
        [DesignerField] bool m_Looping;
        [DesignerField] float m_PlaybackSpeed = 1f;
        public bool playOnAwake = true;

        [NonSerialized] bool m_prepareAsked;
        [NonSerialized] bool m_playAsked;
        [NonSerialized] bool m_prepared;
        [NonSerialized] bool m_playing;
        [NonSerialized] bool m_paused;
        [NonSerialized] bool m_missingLogged;
        [NonSerialized] double m_time;
        [NonSerialized] double m_length;
        [NonSerialized] Texture2D? m_frame;

        /// <summary>Raised in the per-frame step that prepares the player.</summary>
        public event EventHandler? prepareCompleted;

        /// <summary>Raised in the per-frame step in which a playback starts (after <see cref="prepareCompleted"/> when both fall in one step).</summary>
        public event EventHandler? started;

        /// <summary>Raised in the per-frame step in which the time reaches the end.</summary>
        public event EventHandler? loopPointReached;

        /// <summary>Raised once per source, in a per-frame step, when the source cannot be played here (a web address, no source).</summary>
        public event ErrorEventHandler? errorReceived;

        /// <summary>Which of <see cref="clip"/> and <see cref="url"/> is played. Changing it drops the preparation now.</summary>
        public VideoSource source
        {
            get => m_Source;
            set { if (m_Source == value) return; m_Source = value; DropPreparation(); }
        }

        /// <summary>The clip to play. Setting another clip also sets <see cref="source"/> to the clip and drops the preparation now.</summary>
        public VideoClip? clip
        {
            get => m_Clip;
            set
            {
                if (m_Source == VideoSource.VideoClip && ReferenceEquals(m_Clip, value)) return;
                m_Clip = value;
                m_Source = VideoSource.VideoClip;
                DropPreparation();
            }
        }

        /// <summary>
        /// The file to play: a local path (relative paths start at <see cref="Application.dataPath"/>) or a
        /// <c>file:</c> address; web addresses are not played. Setting another one also sets <see cref="source"/> to the
        /// address and drops the preparation now.
        /// </summary>
        public string url
        {
            get => m_Url;
            set
            {
                string next = value ?? "";
                if (m_Source == VideoSource.Url && string.Equals(m_Url, next, StringComparison.Ordinal)) return;
                m_Url = next;
                m_Source = VideoSource.Url;
                DropPreparation();
            }
        }

        /// <summary>Whether the playback goes on from the start at the end.</summary>
        public bool isLooping { get => m_Looping; set => m_Looping = value; }

        /// <summary>Factor on the real seconds the time advances by (0 holds the time); negative reads as 0.</summary>
        public float playbackSpeed
        {
            get => m_PlaybackSpeed;
            set => m_PlaybackSpeed = float.IsFinite(value) && value > 0f ? value : 0f;
        }

        /// <summary>The file has been found and its still frame made.</summary>
        public bool isPrepared => m_prepared;

        /// <summary>Time advances (playing, not paused, not at the end).</summary>
        public bool isPlaying => m_playing;

        public bool isPaused => m_paused;

        /// <summary>Seconds into the video; reads 0 until prepared.</summary>
        public double time
        {
            get => m_time;
            set
            {
                if (!m_prepared || !double.IsFinite(value)) return;
                m_time = Math.Clamp(value, 0.0, m_length);
            }
        }

        /// <summary>Playing time in seconds; 0 until prepared.</summary>
        public double length => m_prepared ? m_length : 0.0;

        public double frameRate => m_Source == VideoSource.VideoClip && m_Clip != null ? m_Clip!.frameRate : 30.0;

        /// <summary>The frame shown: the time times the frame rate, rounded down; -1 until prepared.</summary>
        public long frame => m_prepared ? (long)Math.Floor(m_time * frameRate) : -1L;

        /// <summary>Frames in the video; 0 until prepared.</summary>
        public ulong frameCount => m_prepared ? (ulong)Math.Floor(m_length * frameRate) : 0UL;

        /// <summary>The still frame once prepared, else none. Valid until the source changes.</summary>
        public Texture? texture => m_prepared ? m_frame : null;

        public uint width => m_frame != null ? (uint)m_frame!.width : 0u;
        public uint height => m_frame != null ? (uint)m_frame!.height : 0u;

        /// <summary>Asks for preparation; it happens in the next per-frame step in which the file exists.</summary>
        public void Prepare() => m_prepareAsked = true;

        /// <summary>
        /// Asks for playback: resumes a paused one now, else starts from the beginning (of a prepared player in
        /// the next per-frame step; of an unprepared one once it is prepared). A playing player goes on.
        /// </summary>
        public void Play()
        {
            if (m_paused)
            {
                m_paused = false;
                m_playing = true;
                return;
            }
            if (m_playing) return;
            m_prepareAsked = true;
            m_playAsked = true;
        }

        /// <summary>Holds the time now; <see cref="Play"/> resumes from it. Does nothing unless playing.</summary>
        public void Pause()
        {
            if (!m_playing) return;
            m_playing = false;
            m_paused = true;
        }

        /// <summary>Ends the playback now and sets the time back to 0; the player stays prepared and a pending start is dropped.</summary>
        public void Stop()
        {
            m_playing = false;
            m_paused = false;
            m_playAsked = false;
            m_time = 0.0;
        }

        public override void Start()
        {
            if (playOnAwake && HasSource()) Play();
        }

        public override void Update()
        {
            if (m_prepareAsked && !m_prepared && !TryPrepare()) return;
            if (m_playAsked && m_prepared)
            {
                m_playAsked = false;
                m_playing = true;
                m_paused = false;
                m_time = 0.0;
                Raise(started, nameof(started));
                CheckEnd();
                return;
            }
            if (!m_playing) return;
            m_time += Time.unscaledDeltaTime * (double)m_PlaybackSpeed;
            CheckEnd();
        }

        void CheckEnd()
        {
            if (!m_playing || m_time < m_length) return;
            if (m_Looping && m_length > 0.0)
            {
                m_time %= m_length;
            }
            else
            {
                m_time = m_length;
                m_playing = false;
            }
            Raise(loopPointReached, nameof(loopPointReached));
        }

        bool TryPrepare()
        {
            if (!TryResolveFile(out string path, out string problem))
            {
                if (!m_missingLogged)
                {
                    m_missingLogged = true;
                    Log.Warning("VideoPlayer: " + problem, this);
                    RaiseError(problem);
                }
                return false;
            }
            if (!File.Exists(path))
            {
                if (!m_missingLogged)
                {
                    m_missingLogged = true;
                    Log.Warning($"VideoPlayer: '{path}' does not exist; the player prepares once it does.", this);
                }
                return false;
            }
            m_length = m_Source == VideoSource.VideoClip ? m_Clip!.length : ReadLengthBeside(path);
            m_frame = LoadStill(path);
            m_prepared = true;
            m_prepareAsked = false;
            m_time = 0.0;
            var screen = GetComponent<RawImage>();
            if (screen != null) screen.texture = m_frame;
            Raise(prepareCompleted, nameof(prepareCompleted));
            return true;
        }

        bool HasSource() => m_Source == VideoSource.VideoClip ? m_Clip != null : m_Url.Length > 0;

        bool TryResolveFile(out string path, out string problem)
        {
            path = "";
            problem = "";
            string given;
            if (m_Source == VideoSource.VideoClip)
            {
                if (m_Clip == null) { problem = "no clip to play."; return false; }
                given = m_Clip!.originalPath;
            }
            else
            {
                given = m_Url.Trim();
            }
            if (given.Length == 0) { problem = "no file to play."; return false; }
            string scheme = SchemeOf(given);
            if (scheme.Length > 0)
            {
                if (!string.Equals(scheme, "file", StringComparison.OrdinalIgnoreCase) || !Uri.TryCreate(given, UriKind.Absolute, out var uri))
                {
                    problem = $"'{given}' is no local file; only local files are played.";
                    return false;
                }
                given = uri.LocalPath;
            }
            try
            {
                path = Path.IsPathRooted(given) ? Path.GetFullPath(given) : Path.GetFullPath(Path.Combine(Application.dataPath, given));
            }
            catch (Exception e) when (e is ArgumentException || e is NotSupportedException || e is PathTooLongException)
            {
                problem = $"'{given}' is no usable file path ({e.Message}).";
                return false;
            }
            return true;
        }

        // The scheme of an address ("file", "https"), or "" for a path. One letter before the colon is a drive ("C:\\clips").
        static string SchemeOf(string s)
        {
            int colon = s.IndexOf(':');
            if (colon < 2 || !char.IsAsciiLetter(s[0])) return "";
            for (int i = 1; i < colon; i++)
            {
                char c = s[i];
                if (!char.IsAsciiLetterOrDigit(c) && c != '+' && c != '-' && c != '.') return "";
            }
            return s.Substring(0, colon);
        }

        double ReadLengthBeside(string path)
        {
            string side = path + LengthFileSuffix;
            try
            {
                if (!File.Exists(side)) return 0.0;
                string text = File.ReadAllText(side).Trim();
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && double.IsFinite(seconds) && seconds >= 0.0)
                    return seconds;
                Log.Warning($"VideoPlayer: '{side}' holds no length in seconds; the video ends when played.", this);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"VideoPlayer: '{side}' could not be read ({e.Message}); the video ends when played.", this);
            }
            return 0.0;
        }

        Texture2D LoadStill(string path)
        {
            foreach (string extension in s_stillExtensions)
            {
                string picture = Path.ChangeExtension(path, extension);
                if (string.Equals(picture, path, StringComparison.Ordinal) || !File.Exists(picture)) continue;
                byte[] bytes;
                try
                {
                    bytes = File.ReadAllBytes(picture);
                }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                {
                    Log.Warning($"VideoPlayer: still picture '{picture}' could not be read ({e.Message}).", this);
                    continue;
                }
                var still = new Texture2D(2, 2) { name = Path.GetFileName(picture) };
                // LoadImage logs what is wrong with a picture it cannot decode.
                if (still.LoadImage(bytes)) return still;
            }
            var neutral = new Texture2D(NeutralSize, NeutralSize) { name = "video placeholder" };
            var pixels = new Color32[NeutralSize * NeutralSize];
            Array.Fill(pixels, s_neutral);
            neutral.SetPixels32(pixels);
            neutral.Apply();
            return neutral;
        }

        void DropPreparation()
        {
            m_prepared = false;
            m_prepareAsked = false;
            m_playAsked = false;
            m_playing = false;
            m_paused = false;
            m_missingLogged = false;
            m_time = 0.0;
            m_length = 0.0;
            m_frame = null;
        }

        void Raise(EventHandler? handler, string eventName)
        {
            if (handler == null) return;
            // One failing listener neither stops the others nor leaves the player half-way through a step.
            foreach (EventHandler listener in handler.GetInvocationList())
            {
                try { listener(this); }
                catch (Exception e) { Log.Exception(e, this, "VideoPlayer." + eventName); }
            }
        }

        void RaiseError(string message)
        {
            var handler = errorReceived;
            if (handler == null) return;
            foreach (ErrorEventHandler listener in handler.GetInvocationList())
            {
                try { listener(this, message); }
                catch (Exception e) { Log.Exception(e, this, "VideoPlayer.errorReceived"); }
            }
        }
    }
}
