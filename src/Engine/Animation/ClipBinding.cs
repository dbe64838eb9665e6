/*
 * Maps property names to numbered curve slots and writes the sampled curves to a transform.
 * AnimationClip stores curves by the channel that TryChannel returns, then calls Apply with a time
 * it has already wrapped. Apply handles position, scale, rotation and the active flag in turn, and
 * leaves groups without a curve untouched.
 */
namespace Engine
{
    /// <summary>The curves of one animated transform, one slot per property channel.</summary>
    internal sealed class ClipBinding
    {
        /// <summary>
        /// First slot of each group; the components follow in x, y, z, w order, and Apply depends
        /// on these runs being contiguous.
        /// </summary>
        const int PosX = 0, ScaleX = 3, EulerX = 6, RotX = 9, Active = 13, Count = 14;

        public readonly AnimationCurve?[] curves = new AnimationCurve?[Count];

        public static bool TryChannel(string property, out int channel)
        {
            channel = property switch
            {
                "localPosition.x" => PosX,
                "localPosition.y" => PosX + 1,
                "localPosition.z" => PosX + 2,
                "localScale.x" => ScaleX,
                "localScale.y" => ScaleX + 1,
                "localScale.z" => ScaleX + 2,
                "localEulerAngles.x" => EulerX,
                "localEulerAngles.y" => EulerX + 1,
                "localEulerAngles.z" => EulerX + 2,
                "localRotation.x" => RotX,
                "localRotation.y" => RotX + 1,
                "localRotation.z" => RotX + 2,
                "localRotation.w" => RotX + 3,
                "active" => Active,
                _ => -1,
            };
            return channel >= 0;
        }

        public void Apply(Transform target, float t, float weight)
        {
            if (Any(PosX, 3)) target.localPosition = Blend3(target.localPosition, PosX, t, weight);
            if (Any(ScaleX, 3)) target.localScale = Blend3(target.localScale, ScaleX, t, weight);
            // Quaternion curves take precedence: if even one is bound, the Euler curves are
            // ignored.
            if (Any(RotX, 4))
            {
                var q = target.localRotation;
                // Each component is interpolated separately, so the four together are generally
                // not of unit length until normalised.
                var sampled = Quaternion.Normalize(new Quaternion(
                    Value(RotX, t, q.x), Value(RotX + 1, t, q.y), Value(RotX + 2, t, q.z), Value(RotX + 3, t, q.w)));
                target.localRotation = weight >= 1f ? sampled : Quaternion.Lerp(q, sampled, weight);
            }
            else if (Any(EulerX, 3))
            {
                var q = target.localRotation;
                var e = target.localEulerAngles;
                var sampled = Quaternion.Euler(Value(EulerX, t, e.x), Value(EulerX + 1, t, e.y), Value(EulerX + 2, t, e.z));
                target.localRotation = weight >= 1f ? sampled : Quaternion.Lerp(q, sampled, weight);
            }
            var active = curves[Active];
            // An on/off flag cannot be blended, so it applies only from half weight upwards.
            if (active != null && weight >= 0.5f)
            {
                bool on = active.Evaluate(t) >= 0.5f;
                // Calls SetActive only on a change, not at every sample.
                if (target.gameObject.activeSelf != on) target.gameObject.SetActive(on);
            }
        }

        bool Any(int first, int count)
        {
            for (int i = first; i < first + count; i++)
                if (curves[i] != null) return true;
            return false;
        }

        float Value(int channel, float t, float current)
        {
            var c = curves[channel];
            // A component without a curve keeps the target's present value, so a clip may animate
            // y alone.
            return c != null ? c.Evaluate(t) : current;
        }

        Vector3 Blend3(Vector3 current, int first, float t, float weight)
        {
            var sampled = new Vector3(Value(first, t, current.x), Value(first + 1, t, current.y), Value(first + 2, t, current.z));
            // From a current 2 and a sampled 6, weight 0.25 gives 3.
            return weight >= 1f ? sampled : current + (sampled - current) * weight;
        }
    }
}
