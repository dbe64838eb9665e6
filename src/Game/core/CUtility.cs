/*
 * Wraps engine calls in null checks and gathers small calculations on numbers, chance and text.
 * Overloads funnel into one worker: the Create forms end in Copy, the Angle forms in the one with
 * four numbers. A null object or template leads to null or to no action. DestroyCallback and
 * ActiveCallback have the message queue's callback signature, so they can be posted with their
 * object as wParam. Numbers become text under the invariant culture, so the result does not vary
 * with the device's language.
 */
using System;
using System.Globalization;

namespace Game.Core
{
    /// <summary>The game's toolbox: objects on and off, template copies, numbers, random numbers, texts, scenes.</summary>
    public static partial class CUtility
    {
        /// <summary>
        /// Engine time at which frameRatio was last computed; FrameRatio recomputes only when the
        /// clock has passed it.
        /// </summary>
        public static float lastFrameTime;
        public static float frameRatio;

        /// <summary>
        /// Needed when the engine clock starts again from 0: with an old, larger lastFrameTime,
        /// FrameRatio would keep answering the old ratio until the clock caught up.
        /// </summary>
        internal static void ResetStatics()
        {
            lastFrameTime = 0f;
            frameRatio = 0f;
        }

        const float PI = 3.1415927f;
        const float PI2 = 6.2831855f;

        // --- scene objects and components ---

        public static void Active(GameObject obj)
        {
            if (obj == null) return;
            // Runs even when the object is already active, since a pending behaviour could still
            // switch it off later.
            ActivePending(obj);
            if (!obj.activeSelf) obj.SetActive(true);
        }

        // An activation behaviour waiting to switch the object off is settled first, so it no longer acts.
        static partial void ActivePending(GameObject obj);

        public static void Inactive(GameObject obj)
        {
            if (obj != null && obj.activeSelf) obj.SetActive(false);
        }

        /// <summary>With <paramref name="inHierarchy"/> the answer is still the object's own flag when the hierarchy is off: callers ask whether the object itself was switched on.</summary>
        public static bool IsActive(GameObject obj, bool inHierarchy)
        {
            if (obj == null) return false;
            if (inHierarchy && obj.activeInHierarchy) return true;
            return obj.activeSelf;
        }

        public static void Destroy(Component component)
        {
            if (component != null) Object.Destroy(component);
        }

        public static void Destroy(GameObject obj)
        {
            if (obj != null) Object.Destroy(obj);
        }

        /// <summary>
        /// Destroys the whole game object, whereas the Component overload removes just that
        /// component; the static type of the argument decides which one is called.
        /// </summary>
        public static void Destroy(Transform transform)
        {
            if (transform != null) Object.Destroy(transform.gameObject);
        }

        public static void DestroyCallback(object wParam, object lParam)
        {
            if (wParam == null) return;
            // The test above sees only a plain null. A destroyed engine object gets past it and is
            // stopped by the null check inside Destroy, whose parameter has an engine type.
            if (wParam.GetType() == typeof(GameObject)) Destroy((GameObject)wParam);
            else if (wParam is Component component) Destroy(component);
        }

        public static void ActiveCallback(object wParam, object lParam)
        {
            if (wParam == null) return;
            // Compares exact types, so only a GameObject or a plain Transform is switched on;
            // other values are ignored.
            if (wParam.GetType() == typeof(GameObject)) Active((GameObject)wParam);
            else if (wParam.GetType() == typeof(Transform)) Active(((Transform)wParam).gameObject);
        }

        // --- copies of templates ---

        public static Transform Create(string path) => CreateFromPath(path, null, false, default, default, false);

        public static Transform Create(Transform parent, string path) => CreateFromPath(path, parent, true, default, default, false);

        public static Transform Create(Vector3 position, string path) => CreateFromPath(path, null, false, position, Quaternion.identity, true);

        public static Transform Create(Vector3 position, Quaternion rotation, string path) => CreateFromPath(path, null, false, position, rotation, true);

        public static Transform Create(Transform parent, GameObject template) => Copy(template, parent, false, default, default);

        public static Transform Create(Vector3 position, GameObject template) => Copy(template, null, true, position, Quaternion.identity);

        public static Transform Create(Vector3 position, Quaternion rotation, GameObject template) => Copy(template, null, true, position, rotation);

        public static Transform Create(Transform parent, Vector3 position, GameObject template) => Copy(template, parent, true, position, Quaternion.identity);

        public static Transform Create(Transform parent, Vector3 position, Quaternion rotation, GameObject template) => Copy(template, parent, true, position, rotation);

        /// <summary>
        /// The parent counts only when hasParent is set, and the position and rotation only when
        /// placed is set. An empty path, or a resource that is missing or no GameObject, gives
        /// null.
        /// </summary>
        static Transform CreateFromPath(string path, Transform parent, bool hasParent, Vector3 position, Quaternion rotation, bool placed)
        {
            if (!IsText(path)) return null;
            var template = Resources.Load(path) as GameObject;
            if (template == null) return null;
            return Copy(template, hasParent ? parent : null, placed, position, rotation);
        }

        static Transform Copy(GameObject template, Transform parent, bool placed, Vector3 position, Quaternion rotation)
        {
            if (template == null) return null;
            GameObject copy;
            if (placed)
            {
                // Position and rotation are in world space here, even under a parent.
                copy = parent != null
                    ? Object.Instantiate(template, position, rotation, parent)
                    : Object.Instantiate(template, position, rotation);
            }
            else
            {
                // False keeps the template's local position, rotation and scale relative to the
                // parent, instead of preserving its world placement.
                copy = parent != null ? Object.Instantiate(template, parent, false) : Object.Instantiate(template);
            }
            return copy != null ? copy.transform : null;
        }

        // --- numbers ---

        public static float Divide(float a, float b) => b == 0f ? 0f : a / b;

        public static float Interpolate(float from, float to, float t)
        {
            if (t < 0f) t = 0f;
            else if (t > 1f) t = 1f;
            return from + (to - from) * t;
        }

        /// <summary>
        /// The bounds may come in either order: Clamp(5, 1, 7) takes max(7, 1) = 7, then min(7, 5)
        /// = 5.
        /// </summary>
        public static float Clamp(float a, float b, float value) => MathF.Min(MathF.Max(value, MathF.Min(a, b)), MathF.Max(a, b));

        /// <summary>
        /// Both ends count as inside, and the bounds may come in either order.
        /// </summary>
        public static bool InRange(float value, float a, float b) => MathF.Min(a, b) <= value && value <= MathF.Max(a, b);

        public static float Min(Vector2 v) => MathF.Min(v.x, v.y);

        public static float Max(Vector2 v) => MathF.Max(v.x, v.y);

        /// <summary>A missing layer (−1) gives the empty mask, not the bit of layer 31.</summary>
        public static int LayerToMask(int layer)
        {
            if (layer < 0)
            {
                Log.Warning("LayerToMask: no such layer (" + layer.ToString(CultureInfo.InvariantCulture) + "); mask 0");
                return 0;
            }
            return 1 << (layer & 31);
        }

        public static bool ToBool(int value) => value != 0;

        public static int ToInt(bool value) => value ? 1 : 0;

        /// <summary>
        /// Red, green and blue are given on a scale of 0 to 255, but alpha is used as it stands.
        /// </summary>
        public static Color MakeColor(int r, int g, int b, float alpha) => new Color(r / 255f, g / 255f, b / 255f, alpha);

        public static Color MakeColor(Color color, float alpha)
        {
            color.a = alpha < 0f ? 0f : alpha;
            return color;
        }

        public static float Angle(Vector2 p, Vector2 q) => Angle(p.x, p.y, q.x, q.y);

        /// <summary>
        /// Radians from 0 up to 2π, with 0 when q lies to the left of p, π/2 when dy is positive
        /// and dx is 0, π to the right, and 3π/2 on the negative dy side.
        /// </summary>
        public static float Angle(float px, float py, float qx, float qy)
        {
            // Equal points have length 0, and the division below would give NaN.
            if (px == qx && py == qy) return 0f;
            float dx = qx - px;
            float dy = qy - py;
            float a = MathF.Acos(dx / MathF.Sqrt(dx * dx + dy * dy));
            // Acos covers only half a turn, so the sign of dy picks the half. For q = p + (0, -1),
            // a is π/2 and the result is 2π - π/2 = 3π/2.
            return dy >= 0f ? PI - a : PI2 - (PI - a);
        }

        /// <summary>
        /// Ignores the time scale and caps long frames: a hitch of 0.2 s counts as 1/30 s, or 1/60
        /// s with high. The message queue's unscaled waits tick by this value.
        /// </summary>
        public static float DeltaTime(bool high) => MathF.Min(Engine.Time.unscaledDeltaTime, high ? 1f / 60f : 1f / 30f);

        public static float FixedDeltaTime(bool high) => MathF.Min(Engine.Time.fixedUnscaledDeltaTime, high ? 1f / 60f : 1f / 30f);

        public static float FrameRatio(bool unscaled)
        {
            float t = Engine.Time.time;
            // Computed once per step of the engine clock; further calls in the same frame reuse
            // the stored ratio.
            if (t > lastFrameTime)
            {
                float d = unscaled ? Engine.Time.unscaledDeltaTime : Engine.Time.deltaTime;
                int target = Application.targetFrameRate;
                // A target of -1 means no explicit frame rate is set; 60 is assumed then.
                float rate = target == -1 ? 60f : target;
                float r = 1f / (1f / rate);
                frameRatio = r * d;
                lastFrameTime = t;
            }
            // At a target of 60, a frame of 1/120 s gives 0.5, while one of 1/30 s gives 2 and is
            // cut to 1.
            return MathF.Min(frameRatio, 1f);
        }

        // --- random numbers ---

        public static float Random(float a, float b) => Engine.Random.Range(MathF.Min(a, b), MathF.Max(a, b));

        /// <summary>Both ends included; b below a answers a (an empty list's "0 .. count − 1").</summary>
        public static int Random(int a, int b)
        {
            if (b < a)
            {
                Log.Warning("CUtility.Random: upper bound " + b.ToString(CultureInfo.InvariantCulture) + " below lower bound " + a.ToString(CultureInfo.InvariantCulture) + "; answering the lower bound");
                return a;
            }
            // With b at int.MaxValue, b + 1 would overflow, so a random fraction is scaled over
            // the range instead. The width is computed as long because b - a can exceed an int.
            if (b == int.MaxValue) return a + (int)(Engine.Random.value * ((long)b - a));
            // The engine's integer Range leaves out its upper bound: Random(0, 2) asks for
            // Range(0, 3) and can answer 0, 1 or 2.
            return Engine.Random.Range(a, b + 1);
        }

        /// <summary>
        /// Draws a size between a and b, then a number from 0 to 99 of which 50 values flip the
        /// sign, so both signs are equally likely. Each call takes two draws from the engine's
        /// generator.
        /// </summary>
        public static float RandomSigned(float a, float b)
        {
            float m = Random(a, b);
            int k = Random(0, 99);
            return k < 50 ? -m : m;
        }

        public static float RandomSigned(float a) => RandomSigned(0f, a);

        // --- text ---

        public static bool IsText(string text) => !string.IsNullOrEmpty(text);

        public static string Comma(int value)
        {
            // Widened to long first, since Math.Abs throws for int.MinValue.
            long magnitude = Math.Abs((long)value);
            // The sign is kept out of the grouping: "-123" grouped as text would become "-,123".
            string grouped = Group(magnitude.ToString(CultureInfo.InvariantCulture), 3);
            return value < 0 ? "-" + grouped : grouped;
        }

        /// <summary>
        /// Cuts groups off the right end: "1234567" yields "567", then "234,567", and the remaining
        /// "1" goes in front. The size must be at least 1, or the text would not shrink and the
        /// loop would not end.
        /// </summary>
        static string Group(string text, int size)
        {
            string result = null;
            // Strictly less, so a text that divides evenly keeps its last group for the front:
            // "123456" gives "123,456" with no leading comma.
            while (size < text.Length)
            {
                if (result != null) result = "," + result;
                result = text.Substring(text.Length - size) + result;
                text = text.Substring(0, text.Length - size);
            }
            return result != null ? text + "," + result : text;
        }

        public static string ZeroFill(int value, int width) => ZeroFill(value.ToString(CultureInfo.InvariantCulture), width);

        /// <summary>
        /// Pads on the left and does not shorten: "7" at width 3 gives "007", "1234" at width 3
        /// stays as it is. A null text counts as length 0, so width 2 gives "00".
        /// </summary>
        public static string ZeroFill(string text, int width)
        {
            int n = string.IsNullOrEmpty(text) ? 0 : text.Length;
            if (n < width) return new string('0', width - n) + text;
            return text;
        }

        public static bool IsInteger(string text)
        {
            if (string.IsNullOrEmpty(text)) return false;
            // Surrounding white space and a leading sign pass, as in " -42 "; "1,000", "3.0" and
            // values outside the int range do not.
            return int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out _);
        }

        public static string GetExtension(string path)
        {
            if (string.IsNullOrEmpty(path)) return null;
            // The query is cut off before the split because it may contain dots: "pic.PNG?v=1.2"
            // gives "png", where splitting the whole text would give "2".
            int q = path.IndexOf('?');
            string part = q >= 0 ? path.Substring(0, q) : path;
            string[] pieces = part.Split('.');
            return pieces[pieces.Length - 1].ToLowerInvariant();
        }
    }
}
