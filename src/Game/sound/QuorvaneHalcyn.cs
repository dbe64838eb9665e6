using System;
using System.Collections.Generic;
using System.IO;
using System.Security;
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Sound
{
    /// <summary>
    /// The publisher's SDK as the game calls it, standing in for the real one on the desktop: it needs no key
    /// and sends nothing anywhere. Each call is appended as one JSON line
    /// <c>{"time": "2024-03-15T18:05:09Z", "name": "NotifyLevelStarted", "args": [3, null, ""]}</c> to
    /// <see cref="EventsFileName"/> in the data folder, written and flushed within the call.
    /// <para>
    /// After <see cref="Initialize"/> the SDK becomes ready at the end of the next frame (frame phase 11), never
    /// inside the frame in which it was started; it then calls the ready listeners added so far, once each, in the
    /// order they were added. A listener added once it is ready is called at once, inside
    /// <see cref="AddOnReadyListener"/>.
    /// </para>
    /// </summary>
    internal sealed class QuorvaneHalcyn
    {
        /// <summary>The ready callback: no arguments.</summary>
        public delegate void OnReady();

        /// <summary>The completion callback of an event: true when the event was recorded.</summary>
        public delegate void OnEventSent(bool sent);

        /// <summary>File in the data folder the calls are appended to.</summary>
        public const string EventsFileName = "publisher-events.jsonl";

        static QuorvaneHalcyn? s_api;

        readonly List<OnReady> m_waiting = new();
        bool m_initialized;
        bool m_ready;
        int m_initializedFrame;
        bool m_writeFailureLogged;

        QuorvaneHalcyn() { }

        /// <summary>The SDK's API object, made on the first read; the same object until <see cref="ResetStatics"/>.</summary>
        public static QuorvaneHalcyn Api => s_api ??= new QuorvaneHalcyn();

        /// <summary>True from the end of the frame after <see cref="Initialize"/> on.</summary>
        public bool IsReady => m_ready;

        /// <summary>Where the calls are written: <see cref="EventsFileName"/> in the current data folder.</summary>
        public static string EventsPath => Path.Combine(DataPaths.DataDirectory, EventsFileName);

        /// <summary>
        /// Adds a ready listener: called once when the SDK becomes ready, or now when it already is. The
        /// listener is held until it has been called.
        /// </summary>
        public void AddOnReadyListener(OnReady listener)
        {
            Record(nameof(AddOnReadyListener), new JsonArray(CallbackName(listener)));
            if (listener == null)
            {
                Log.Warning("QuorvaneHalcyn.AddOnReadyListener: no listener given; nothing will be called.");
                return;
            }
            if (m_ready) CallListener(listener);
            else m_waiting.Add(listener);
        }

        /// <summary>
        /// Starts the SDK; it becomes ready at the end of the next frame. The parameter table is recorded and
        /// otherwise unused. A second call is recorded and changes nothing.
        /// </summary>
        public void Initialize(IDictionary<string, string>? parameters)
        {
            var table = parameters == null ? null : new JsonObject();
            if (parameters != null)
                foreach (var pair in parameters) table![pair.Key] = pair.Value;
            Record(nameof(Initialize), new JsonArray(table));
            if (m_initialized) return;
            var runtime = EngineRuntime.Current;
            if (runtime == null)
            {
                Log.Warning("QuorvaneHalcyn.Initialize: no engine runs, so the SDK cannot become ready.");
                return;
            }
            m_initialized = true;
            m_initializedFrame = Time.frameCount;
            runtime.GetModule<ReadyStep>();
        }

        /// <summary>Records that a level started; the callback, when given, is called now with whether the line was written.</summary>
        public void NotifyLevelStarted(long level, OnEventSent? callback, string customData)
            => Notify(nameof(NotifyLevelStarted), level, callback, customData);

        /// <summary>Records that a level was completed; the callback, when given, is called now with whether the line was written.</summary>
        public void NotifyLevelCompleted(long level, OnEventSent? callback, string customData)
            => Notify(nameof(NotifyLevelCompleted), level, callback, customData);

        /// <summary>Records that a level was failed; the callback, when given, is called now with whether the line was written.</summary>
        public void NotifyLevelFailed(long level, OnEventSent? callback, string customData)
            => Notify(nameof(NotifyLevelFailed), level, callback, customData);

        /// <summary>Forgets the API object, its listeners and its readiness (tests, a fresh start).</summary>
        internal static void ResetStatics() => s_api = null;

        void Notify(string name, long level, OnEventSent? callback, string customData)
        {
            bool sent = Record(name, new JsonArray(level, CallbackName(callback), customData));
            if (callback == null) return;
            try { callback(sent); }
            catch (Exception e) { Log.Exception(e, null, "QuorvaneHalcyn." + name + " callback"); }
        }

        // Phase 11 of every frame while an engine runs.
        static void EndOfFrame()
        {
            var api = s_api;
            if (api == null || !api.m_initialized || api.m_ready) return;
            if (Time.frameCount <= api.m_initializedFrame) return;
            api.m_ready = true;
            var listeners = api.m_waiting.ToArray();
            api.m_waiting.Clear();
            foreach (var listener in listeners) api.CallListener(listener);
        }

        void CallListener(OnReady listener)
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e, null, "QuorvaneHalcyn ready listener"); }
        }

        static string? CallbackName(Delegate? callback) => callback == null ? null : callback.Method.Name;

        bool Record(string name, JsonArray args)
        {
            var entry = new JsonObject
            {
                ["time"] = StoredClock.FormatNow(),
                ["name"] = name,
                ["args"] = args,
            };
            // Serialised escapes line breaks inside texts, so one call stays one line.
            byte[] line = Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n");
            string path = EventsPath;
            try
            {
                Directory.CreateDirectory(DataPaths.DataDirectory);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(line, 0, line.Length);
                stream.Flush(flushToDisk: true);
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is SecurityException || e is ArgumentException || e is NotSupportedException)
            {
                if (!m_writeFailureLogged)
                {
                    m_writeFailureLogged = true;
                    Log.Warning($"Publisher events could not be written to '{path}' ({e.Message}); later failures are not logged.");
                }
                return false;
            }
        }

        /// <summary>Gives the SDK its end-of-frame step; made by <see cref="Initialize"/>, one per engine run.</summary>
        sealed class ReadyStep : EngineModule
        {
            public override void EndOfFrame() => QuorvaneHalcyn.EndOfFrame();
        }
    }
}
