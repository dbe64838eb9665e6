using System;
using System.Collections;
using System.IO;
using System.Text;
using Engine.UI;
using Engine.Video;
using Engine.Web;

namespace Pelgravine.Standard
{
    public partial class DataManager
    {
        /// <summary>Requests a text fetch makes before it gives up.</summary>
        const int TextRequestLimit = 11;

        /// <summary>Requests an image or video fetch makes before it gives up.</summary>
        const int CachedFileRequestLimit = 5;

        /// <summary>Game seconds before the second request of an image or video; each further wait is twice the one before.</summary>
        const float FirstRetrySeconds = 1f;

        /// <summary>Real seconds between two looks at the network while it is not reachable.</summary>
        const float ReachabilityCheckSeconds = 1f;

        const int ImageSize = 512;

        public const long DefaultMaxVideoBytes = 50L * 1024 * 1024;
        public const long DefaultMaxDataBytes = 5L * 1024 * 1024;

        /// <summary>Largest video body a fetch accepts.</summary>
        public long maxVideoBytes = DefaultMaxVideoBytes;

        /// <summary>Largest text or image body a fetch accepts.</summary>
        public long maxDataBytes = DefaultMaxDataBytes;

        static readonly WaitForSecondsRealtime s_reachabilityWait = new(ReachabilityCheckSeconds);

        static long VideoCap => Instance != null ? Instance.maxVideoBytes : DefaultMaxVideoBytes;
        static long DataCap => Instance != null ? Instance.maxDataBytes : DefaultMaxDataBytes;

        /// <summary>Starts <see cref="LoadCachedWebTextRoutine"/> on the data manager now.</summary>
        public static void LoadCachedWebText(StringBuilder result, string localPath, string webUrl)
        {
            if (Current(nameof(LoadCachedWebText)) is DataManager manager) manager.StartRoutine(LoadCachedWebTextRoutine(result, localPath, webUrl));
        }

        /// <summary>Starts <see cref="LoadCachedWebImageRoutine"/> on the data manager now.</summary>
        public static void LoadCachedWebImage(string localPath, string webUrl, RawImage rawImage, Action finishLoadEvent)
        {
            if (Current(nameof(LoadCachedWebImage)) is DataManager manager) manager.StartRoutine(LoadCachedWebImageRoutine(localPath, webUrl, rawImage, finishLoadEvent));
        }

        /// <summary>Starts <see cref="LoadCachedWebVideoRoutine"/> on the data manager now.</summary>
        public static void LoadCachedWebVideo(string localPath, string webUrl, VideoPlayer video, Action finishLoadEvent)
        {
            if (Current(nameof(LoadCachedWebVideo)) is DataManager manager) manager.StartRoutine(LoadCachedWebVideoRoutine(localPath, webUrl, video, finishLoadEvent));
        }

        /// <summary>
        /// Fills <paramref name="result"/> from the cache file, or fetches the text (on the data manager), waits a
        /// frame at a time until it has come and stores it as the cache file. An existing cache file is used as
        /// it is, empty or not.
        /// </summary>
        public static IEnumerator LoadCachedWebTextRoutine(StringBuilder result, string localPath, string webUrl)
        {
            result.Clear();
            if (File.Exists(localPath))
            {
                result.Append(ReadCachedText(localPath));
                yield break;
            }
            var fetch = LoadWebTextRoutine(result, webUrl);
            if (Instance != null) Instance.StartRoutine(fetch);
            else yield return fetch;
            while (result.Length == 0) yield return null;
            WriteCacheText(localPath, result.ToString(), nameof(LoadCachedWebTextRoutine));
        }

        static string ReadCachedText(string localPath)
        {
            try
            {
                return File.ReadAllText(localPath, s_utf8);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"DataManager: cached text '{localPath}' could not be read: {e.Message}");
                return "";
            }
        }

        /// <summary>
        /// Appends the text at <paramref name="webUrl"/> to <paramref name="result"/> once it has come. Waits for
        /// the network first, then makes at most 11 requests one after the other; after the last failure the
        /// buffer stays empty and one line is logged.
        /// </summary>
        public static IEnumerator LoadWebTextRoutine(StringBuilder result, string webUrl)
        {
            while (!DeviceManager.InternetEnabled) yield return s_reachabilityWait;
            for (int attempt = 1; attempt <= TextRequestLimit; attempt++)
            {
                using var request = WebRequest.Get(webUrl);
                request.maxResponseBytes = DataCap;
                yield return request.SendWebRequest();
                if (request.result == WebRequestResult.Success)
                {
                    result.Append(request.text);
                    yield break;
                }
                // The request has warned with its reason; the attempts themselves are only worth a debug line.
                Log.Debug($"DataManager.LoadWebTextRoutine: attempt {attempt}: {request.error}");
            }
            Log.Warning($"DataManager.LoadWebTextRoutine: '{webUrl}' failed {TextRequestLimit} times; no text.");
        }

        /// <summary>
        /// Waits for the network, then fetches the text at <paramref name="webUrl"/> and hands it to
        /// <paramref name="parseFunction"/>; a failed request is sent again at once, at most 11 requests in all,
        /// after which nothing is called.
        /// </summary>
        public static IEnumerator LoadWebTextAndParseRoutine(string webUrl, Action<string> parseFunction)
        {
            while (!DeviceManager.InternetEnabled) yield return s_reachabilityWait;
            int failures = 0;
            while (true)
            {
                using var request = WebRequest.Get(webUrl);
                request.maxResponseBytes = DataCap;
                yield return request.SendWebRequest();
                if (request.result == WebRequestResult.Success)
                {
                    parseFunction?.Invoke(request.text);
                    yield break;
                }
                Log.Warning($"DataManager.LoadWebTextAndParseRoutine: {request.error}");
                failures++;
                if (failures > TextRequestLimit - 1) yield break;
            }
        }

        /// <summary>
        /// Whether <paramref name="data"/> begins as a PNG file or as a JFIF JPEG file; anything else (an EXIF JPEG
        /// too) logs "Texture cannot be loaded" and answers false.
        /// </summary>
        public static bool CheckPngFile(byte[] data)
        {
            if (StartsWith(data, s_pngSignature) || StartsWith(data, s_jfifHeader)) return true;
            Log.Warning("Texture cannot be loaded");
            return false;
        }

        static readonly byte[] s_pngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        static readonly byte[] s_jfifHeader = { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46 };

        static bool StartsWith(byte[] data, byte[] head)
        {
            if (data == null || data.Length < head.Length) return false;
            for (int i = 0; i < head.Length; i++)
                if (data[i] != head[i]) return false;
            return true;
        }

        /// <summary>
        /// Shows the image of the cache file in <paramref name="rawImage"/> (when given) or, when there is none or
        /// it fails the image check, fetches it and replaces the cache file; then calls
        /// <paramref name="finishLoadEvent"/>. Each request waits for the network first; after five failed ones,
        /// the waits between them doubling from one second, one line is logged and the callback still runs.
        /// </summary>
        public static IEnumerator LoadCachedWebImageRoutine(string localPath, string webUrl, RawImage rawImage, Action finishLoadEvent)
        {
            var texture = new Texture2D(ImageSize, ImageSize, TextureFormat.RGBA32, false);
            if (File.Exists(localPath) && ReadCachedBytes(localPath) is byte[] cached && CheckPngFile(cached) && texture.LoadImage(cached))
            {
                Finish(rawImage, texture, finishLoadEvent);
                yield break;
            }
            float wait = FirstRetrySeconds;
            for (int attempt = 1; attempt <= CachedFileRequestLimit; attempt++)
            {
                while (!DeviceManager.InternetEnabled) yield return s_reachabilityWait;
                using (var request = WebRequest.Get(webUrl))
                {
                    request.maxResponseBytes = DataCap;
                    yield return request.SendWebRequest();
                    if (request.result == WebRequestResult.Success)
                    {
                        byte[] data = request.data;
                        // Decoded before it is stored, so a damaged picture never becomes a cache file.
                        if (CheckPngFile(data) && texture.LoadImage(data))
                        {
                            WriteCacheFile(localPath, data, nameof(LoadCachedWebImageRoutine));
                            Finish(rawImage, texture, finishLoadEvent);
                            yield break;
                        }
                    }
                    else
                    {
                        Log.Warning($"DataManager.LoadCachedWebImageRoutine: {request.error}");
                    }
                }
                if (attempt < CachedFileRequestLimit)
                {
                    yield return new WaitForSeconds(wait);
                    wait *= 2f;
                }
            }
            Log.Warning($"DataManager.LoadCachedWebImageRoutine: '{webUrl}' gave no image in {CachedFileRequestLimit} requests; nothing shown.");
            finishLoadEvent?.Invoke();
        }

        static void Finish(RawImage rawImage, Texture2D texture, Action finishLoadEvent)
        {
            if (rawImage != null) rawImage.texture = texture;
            finishLoadEvent?.Invoke();
        }

        static byte[] ReadCachedBytes(string localPath)
        {
            try
            {
                return File.ReadAllBytes(localPath);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"DataManager: cached file '{localPath}' could not be read: {e.Message}");
                return null;
            }
        }

        /// <summary>
        /// Points <paramref name="video"/> at the cache file, fetching it first when there is none, then calls
        /// <paramref name="finishLoadEvent"/>: at once when the player is prepared, else one frame later. Each
        /// request waits for the network first; after five failed ones, the waits between them doubling from one
        /// second, or when the file cannot be stored, one line is logged and the callback still runs.
        /// </summary>
        public static IEnumerator LoadCachedWebVideoRoutine(string localPath, string webUrl, VideoPlayer video, Action finishLoadEvent)
        {
            if (!File.Exists(localPath))
            {
                bool stored = false;
                float wait = FirstRetrySeconds;
                for (int attempt = 1; attempt <= CachedFileRequestLimit && !stored; attempt++)
                {
                    while (!DeviceManager.InternetEnabled) yield return s_reachabilityWait;
                    using (var request = WebRequest.Get(webUrl))
                    {
                        request.maxResponseBytes = VideoCap;
                        yield return request.SendWebRequest();
                        if (request.result == WebRequestResult.Success)
                        {
                            if (!WriteCacheFile(localPath, request.data, nameof(LoadCachedWebVideoRoutine)))
                            {
                                finishLoadEvent?.Invoke();
                                yield break;
                            }
                            stored = true;
                            continue;
                        }
                        Log.Warning($"DataManager.LoadCachedWebVideoRoutine: {request.error}");
                    }
                    if (attempt < CachedFileRequestLimit)
                    {
                        yield return new WaitForSeconds(wait);
                        wait *= 2f;
                    }
                }
                if (!stored)
                {
                    Log.Warning($"DataManager.LoadCachedWebVideoRoutine: '{webUrl}' gave no video in {CachedFileRequestLimit} requests; nothing to play.");
                    finishLoadEvent?.Invoke();
                    yield break;
                }
            }
            if (video != null) video.url = localPath;
            if (video != null && video.isPrepared)
            {
                finishLoadEvent?.Invoke();
                yield break;
            }
            yield return null;
            finishLoadEvent?.Invoke();
        }

        static DataManager Current(string operation)
        {
            if (Instance == null) Log.Warning($"DataManager.{operation}: no data manager is loaded; nothing done.");
            return Instance;
        }
    }
}
