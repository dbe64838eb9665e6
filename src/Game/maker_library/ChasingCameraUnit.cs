using System.Collections;
using System.Collections.Generic;
using System.Globalization;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A camera rig in three links: the unit, which moves onto its target along the followed axes; its first
    /// child, the pivot, raised by the height and turned by the angles; and the pivot's first child, the camera,
    /// pulled back by the length and shifted by the offset. Named framings switch at once or eased; the unit can
    /// glide onto a new target and shake the camera with a fading jitter. A link that is missing is left out of
    /// the placement (one log line when the unit is created).
    /// </summary>
    public class ChasingCameraUnit : Behaviour
    {
        public float height = 2f;
        public float length = 10f;
        public Vector3 angles = new Vector3(15f, -40f, 0f);
        public Vector3 offset = Vector3.zero;
        public float animTime = 1f;
        public AnimationCurve animCurve;
        public Transform target;
        public ChaseAxis chaseAxis = ChaseAxis.X | ChaseAxis.Y | ChaseAxis.Z;
        public List<ChasingCameraUnitValueInfo> valueInfos = new() { new ChasingCameraUnitValueInfo { Name = "Start" } };

        Transform trans;
        Transform pivot;
        Transform camTrans;
        readonly Dictionary<string, ushort> valueInfoDictionary = new();
        Vector3 offsetFromTarget;
        Vector3 shakeValue;
        Routine changeValueRoutine;
        Routine chaseTargetRoutine;
        Routine shakeRoutine;

        public float Height { get => height; set => height = value; }
        public float Length { get => length; set => length = value; }
        public Vector3 Angles { get => angles; set => angles = value; }
        public Vector3 Offset { get => offset; set => offset = value; }
        public Transform Target { get => target; set => target = value; }
        public ChaseAxis ChaseAxis { get => chaseAxis; set => chaseAxis = value; }

        /// <summary>The current camera jitter; zero when no shake runs.</summary>
        internal Vector3 ShakeValue => shakeValue;

        /// <summary>What remains of a glide's way onto the target; zero when no glide runs.</summary>
        internal Vector3 OffsetFromTarget => offsetFromTarget;

        public override void OnCreate()
        {
            trans = transform;
            pivot = trans.childCount > 0 ? trans.GetChild(0) : null;
            camTrans = pivot != null && pivot.childCount > 0 ? pivot.GetChild(0) : null;
            if (pivot == null) Log.Warning("ChasingCameraUnit: \"" + name + "\" has no pivot child; the pivot and the camera are not placed.", this);
            else if (camTrans == null) Log.Warning("ChasingCameraUnit: the pivot of \"" + name + "\" has no camera child; the camera is not placed.", this);

            valueInfoDictionary.Clear();
            for (int i = 0; i < valueInfos.Count && i <= ushort.MaxValue; i++)
            {
                var info = valueInfos[i];
                if (info == null) continue;
                string key = info.Name ?? "";
                if (valueInfoDictionary.ContainsKey(key))
                {
                    Log.Warning("ChasingCameraUnit: the framing name is used twice; the first one is kept. (" + key + ")", this);
                    continue;
                }
                valueInfoDictionary.Add(key, (ushort)i);
            }
            Init(trans.position);
        }

        public override void LateUpdate()
        {
            if (pivot != null)
            {
                pivot.localPosition = new Vector3(0f, height, 0f);
                pivot.localRotation = Quaternion.Euler(angles);
            }
            if (camTrans != null) camTrans.localPosition = offset + new Vector3(0f, 0f, -length) + shakeValue;
            if (target != null) ChangePosition(target.position + offsetFromTarget);
        }

        /// <summary>Puts the unit at <paramref name="pos"/>, ends the glide's offset and applies framing 0 at once.</summary>
        public void Init(Vector3 pos)
        {
            trans.position = pos;
            offsetFromTarget = Vector3.zero;
            ChangeValue((ushort)0);
        }

        /// <summary>Moves the unit to <paramref name="position"/> along the followed axes; the other coordinates stay.</summary>
        public void ChangePosition(Vector3 position)
        {
            Vector3 p = trans.position;
            if ((chaseAxis & ChaseAxis.X) != 0) p.x = position.x;
            if ((chaseAxis & ChaseAxis.Y) != 0) p.y = position.y;
            if ((chaseAxis & ChaseAxis.Z) != 0) p.z = position.z;
            trans.position = p;
        }

        /// <summary>The framing named <paramref name="name"/>, or none (with a log line).</summary>
        public ChasingCameraUnitValueInfo GetValueInfo(string name)
        {
            if (name != null && valueInfoDictionary.TryGetValue(name, out ushort index)) return valueInfos[index];
            Log.Info("GetValueInfo: key was not found. (" + name + ")", this);
            return null;
        }

        /// <summary>Stops an eased change and copies the framing's values into the unit at once.</summary>
        public void ChangeValue(ChasingCameraUnitValueInfo valueInfo)
        {
            if (valueInfo == null)
            {
                Log.Warning("ChasingCameraUnit: no framing was given; nothing changed.", this);
                return;
            }
            this.SafeStopRoutine(ref changeValueRoutine);
            height = valueInfo.Height;
            length = valueInfo.Length;
            angles = valueInfo.Angles;
            offset = valueInfo.Offset;
        }

        public void ChangeValue(ushort index)
        {
            if (InRange(index)) ChangeValue(valueInfos[index]);
        }

        public void ChangeValue(string name)
        {
            if (TryIndex(name, out ushort index)) ChangeValue(index);
        }

        /// <summary>
        /// Eases the unit's values onto the framing over <paramref name="animTime"/> seconds of game time (the
        /// unit's own time when 0) along the curve (the unit's own when none; linear when neither has one).
        /// Replaces an eased change that runs.
        /// </summary>
        public void ChangeValueWithAnim(ChasingCameraUnitValueInfo valueInfo, float animTime = 0f, AnimationCurve animCurve = null)
        {
            if (valueInfo == null)
            {
                Log.Warning("ChasingCameraUnit: no framing was given; nothing changed.", this);
                return;
            }
            this.SafeStartRoutine(ref changeValueRoutine, ChangeValueRoutine(valueInfo, animTime, animCurve));
        }

        public void ChangeValueWithAnim(ushort index, float animTime = 0f, AnimationCurve animCurve = null)
        {
            if (InRange(index)) ChangeValueWithAnim(valueInfos[index], animTime, animCurve);
        }

        public void ChangeValueWithAnim(string name, float animTime = 0f, AnimationCurve animCurve = null)
        {
            if (TryIndex(name, out ushort index)) ChangeValueWithAnim(index, animTime, animCurve);
        }

        /// <summary>Follows <paramref name="target"/> from now on, gliding there from where the unit stands. Replaces a glide that runs.</summary>
        public void ChaseTargetWithAnim(Transform target, float animTime = 0f, AnimationCurve animCurve = null)
        {
            this.SafeStartRoutine(ref chaseTargetRoutine, ChaseTargetRoutine(target, animTime, animCurve));
        }

        /// <summary>Jitters the camera inside a sphere of <paramref name="radius"/> that shrinks to nothing over <paramref name="maxTime"/> seconds. Replaces a shake that runs.</summary>
        public void StartShake(float maxTime, float radius, bool useRealtime)
        {
            this.SafeStartRoutine(ref shakeRoutine, ShakeRoutine(maxTime, radius, useRealtime));
        }

        bool InRange(ushort index)
        {
            if (index < valueInfos.Count) return true;
            Log.Info("ChasingCameraUnit: index was out of range. (" + index.ToString(CultureInfo.InvariantCulture) + ")", this);
            return false;
        }

        bool TryIndex(string name, out ushort index)
        {
            if (name != null && valueInfoDictionary.TryGetValue(name, out index)) return true;
            index = 0;
            Log.Info("ChasingCameraUnit: key was not found. (" + name + ")", this);
            return false;
        }

        float Duration(float given) => given == 0f ? animTime : given;

        AnimationCurve Curve(AnimationCurve given) => given ?? animCurve;

        static float Ease(AnimationCurve curve, float x) => Mathf.Clamp01(curve == null ? x : curve.Evaluate(x));

        IEnumerator ChangeValueRoutine(ChasingCameraUnitValueInfo info, float givenTime, AnimationCurve givenCurve)
        {
            float startHeight = height, startLength = length;
            Vector3 startOffset = offset, startAngles = angles;
            float duration = Duration(givenTime);
            var curve = Curve(givenCurve);
            float elapsed = 0f;
            while (elapsed < duration)
            {
                float t = Ease(curve, elapsed / duration);
                height = startHeight + (info.Height - startHeight) * t;
                length = startLength + (info.Length - startLength) * t;
                angles = startAngles + (info.Angles - startAngles) * t;
                offset = startOffset + (info.Offset - startOffset) * t;
                yield return null;
                elapsed += Time.deltaTime;
            }
            height = info.Height;
            length = info.Length;
            angles = info.Angles;
            offset = info.Offset;
        }

        IEnumerator ChaseTargetRoutine(Transform newTarget, float givenTime, AnimationCurve givenCurve)
        {
            target = newTarget;
            Vector3 start = trans.position;
            float duration = Duration(givenTime);
            var curve = Curve(givenCurve);
            float elapsed = 0f;
            while (elapsed < duration && newTarget != null)
            {
                float t = Ease(curve, elapsed / duration);
                Vector3 p = newTarget.position;
                offsetFromTarget = start + (p - start) * t - p;
                yield return null;
                elapsed += Time.deltaTime;
            }
            offsetFromTarget = Vector3.zero;
        }

        IEnumerator ShakeRoutine(float maxTime, float radius, bool useRealtime)
        {
            float elapsed = 0f;
            while (elapsed < maxTime)
            {
                float r = radius * Mathf.Clamp01(1f - elapsed / maxTime);
                shakeValue = Random.insideUnitSphere * r;
                yield return null;
                elapsed += useRealtime ? Time.unscaledDeltaTime : Time.deltaTime;
            }
            shakeValue = Vector3.zero;
        }
    }
}
