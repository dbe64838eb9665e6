/*
 * Builds the animator controllers and keyed clips of the jointed figure in code. Controller and
 * RunOnly add states whose clips come from the clip methods; each of those hands its key times,
 * hip heights and bone turns to Clip, which writes the curves for the skeleton listed in
 * FigureBuilder.Bones. Curves find their bones by path, so names and parenting there must match
 * the built figure. Nothing is cached: each call returns a new controller with new clips.
 */
using System.Collections.Generic;
using static Content.Characters.FigureBuilder;

namespace Content.Characters
{
    /// <summary>
    /// The figure's state machine: idle (breathing), run, aim and a short hop back to idle, over the bone
    /// transforms. Every clip keys every bone's local position and rotation, so a bone that something moved
    /// between two poses is back in place at the next one.
    /// </summary>
    internal static class FigureAnimation
    {
        public const string Idle = "Idle", Run = "Run", Aim = "Aim", Hop = "Hop";
        /// <summary>
        /// Parameter names, declared by both controllers; code that drives the animator must use
        /// the same strings.
        /// </summary>
        public const string Ready = "Ready", Move = "Move", Trans = "Trans";

        public static RuntimeAnimatorController Controller()
        {
            var controller = new RuntimeAnimatorController("Figure");
            controller.AddParameter(Ready, AnimatorControllerParameterType.Bool);
            controller.AddParameter(Move, AnimatorControllerParameterType.Float);
            controller.AddParameter(Trans, AnimatorControllerParameterType.Trigger);

            var layer = controller.baseLayer;
            var idle = layer.AddState(Idle, IdleClip());
            var run = layer.AddState(Run, RunClip());
            var aim = layer.AddState(Aim, AimClip());
            var hop = layer.AddState(Hop, HopClip());

            // Both tests are strict and share one threshold: Move at 0.6 starts the run, 0.4 ends
            // it, and exactly 0.5 leaves either state as it is.
            idle.AddTransition(run).AddCondition(AnimatorConditionMode.Greater, 0.5f, Move);
            run.AddTransition(idle).AddCondition(AnimatorConditionMode.Less, 0.5f, Move);
            // Hop and aim can cut in from any state. The 0 is only a filler, since If and IfNot
            // test a flag and use no threshold.
            layer.AddAnyStateTransition(hop).AddCondition(AnimatorConditionMode.If, 0f, Trans);
            layer.AddAnyStateTransition(aim).AddCondition(AnimatorConditionMode.If, 0f, Ready);
            // Aim has no direct way to run: when Ready drops, a figure whose Move is above 0.5
            // passes through idle first.
            aim.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, Ready);
            // There is no condition here, so the hop returns to idle by reaching its exit time.
            hop.AddTransition(idle, hasExitTime: true);
            return controller;
        }

        /// <summary>The runner's machine: the run clip alone, looping from the first frame.</summary>
        public static RuntimeAnimatorController RunOnly()
        {
            var controller = new RuntimeAnimatorController("Runner");
            // No transition reads these parameters here; declaring them lets code written for the
            // full machine set them on a runner too.
            controller.AddParameter(Ready, AnimatorControllerParameterType.Bool);
            controller.AddParameter(Move, AnimatorControllerParameterType.Float);
            controller.AddParameter(Trans, AnimatorControllerParameterType.Trigger);
            controller.baseLayer.AddState(Run, RunClip());
            return controller;
        }

        /// <summary>
        /// The first and last keys are equal, so the two-second loop closes without a jump. Keep
        /// them equal when editing; the run and aim loops follow the same rule.
        /// </summary>
        static AnimationClip IdleClip()
        {
            float[] t = { 0f, 1f, 2f };
            // The head is a child of the spine, so its -2 degrees cancel the spine's 2 and the
            // face stays level. At a hip height of 1.05 the straight legs just reach the ground:
            // 1.05 - 0.06 - 0.5 - 0.49 = 0 at the sole.
            return Clip("idle", true, t, new[] { 1.05f, 1.04f, 1.05f },
                (Spine, Keys(V(0f, 0f, 0f), V(2f, 0f, 0f), V(0f, 0f, 0f))),
                (Head, Keys(V(0f, 0f, 0f), V(-2f, 0f, 0f), V(0f, 0f, 0f))),
                (UpperArmL, Keys(V(0f, 0f, -6f), V(0f, 0f, -9f), V(0f, 0f, -6f))),
                (UpperArmR, Keys(V(0f, 0f, 6f), V(0f, 0f, 9f), V(0f, 0f, 6f))),
                (LowerArmL, Keys(V(-8f, 0f, 0f), V(-10f, 0f, 0f), V(-8f, 0f, 0f))),
                (LowerArmR, Keys(V(-8f, 0f, 0f), V(-10f, 0f, 0f), V(-8f, 0f, 0f))));
        }

        /// <summary>
        /// The right limbs repeat the left ones half a cycle, or two keys, later: ShinL runs 15,
        /// 55, 25, 10 and ShinR 25, 10, 15, 55. A change to one side needs the same change,
        /// shifted, on the other.
        /// </summary>
        static AnimationClip RunClip()
        {
            float[] t = { 0f, 0.15f, 0.3f, 0.45f, 0.6f };
            // About x, a negative turn swings a hanging limb forward. At time 0 the left thigh is
            // at -35 and the left arm at 35, so they oppose each other. The hips are lowest, 1.02,
            // when the legs are furthest apart.
            return Clip("run", true, t, new[] { 1.02f, 1.07f, 1.02f, 1.07f, 1.02f },
                (Spine, Keys(V(10f, 0f, 0f), V(10f, 0f, 0f), V(10f, 0f, 0f), V(10f, 0f, 0f), V(10f, 0f, 0f))),
                (Head, Keys(V(-6f, 0f, 0f), V(-6f, 0f, 0f), V(-6f, 0f, 0f), V(-6f, 0f, 0f), V(-6f, 0f, 0f))),
                (ThighL, Keys(V(-35f, 0f, 0f), V(0f, 0f, 0f), V(35f, 0f, 0f), V(0f, 0f, 0f), V(-35f, 0f, 0f))),
                (ThighR, Keys(V(35f, 0f, 0f), V(0f, 0f, 0f), V(-35f, 0f, 0f), V(0f, 0f, 0f), V(35f, 0f, 0f))),
                (ShinL, Keys(V(15f, 0f, 0f), V(55f, 0f, 0f), V(25f, 0f, 0f), V(10f, 0f, 0f), V(15f, 0f, 0f))),
                (ShinR, Keys(V(25f, 0f, 0f), V(10f, 0f, 0f), V(15f, 0f, 0f), V(55f, 0f, 0f), V(25f, 0f, 0f))),
                (UpperArmL, Keys(V(35f, 0f, -8f), V(0f, 0f, -8f), V(-35f, 0f, -8f), V(0f, 0f, -8f), V(35f, 0f, -8f))),
                (UpperArmR, Keys(V(-35f, 0f, 8f), V(0f, 0f, 8f), V(35f, 0f, 8f), V(0f, 0f, 8f), V(-35f, 0f, 8f))),
                (LowerArmL, Keys(V(-60f, 0f, 0f), V(-60f, 0f, 0f), V(-60f, 0f, 0f), V(-60f, 0f, 0f), V(-60f, 0f, 0f))),
                (LowerArmR, Keys(V(-60f, 0f, 0f), V(-60f, 0f, 0f), V(-60f, 0f, 0f), V(-60f, 0f, 0f), V(-60f, 0f, 0f))));
        }

        /// <summary>
        /// The spine leans 6 to 7 degrees, and HostContent pitches the player's launcher by -6.5 to
        /// level it, so a new lean here needs a new pitch there.
        /// </summary>
        static AnimationClip AimClip()
        {
            float[] t = { 0f, 0.75f, 1.5f };
            // The arms give back what the spine adds: for the right arm 6 - 86 and 7 - 87 both
            // come to about -80, so the aim stays steady while the body sways.
            return Clip("aim", true, t, new[] { 1.05f, 1.045f, 1.05f },
                (Spine, Keys(V(6f, 0f, 0f), V(7f, 0f, 0f), V(6f, 0f, 0f))),
                (UpperArmL, Keys(V(-80f, 20f, 0f), V(-81f, 20f, 0f), V(-80f, 20f, 0f))),
                (UpperArmR, Keys(V(-86f, -10f, 0f), V(-87f, -10f, 0f), V(-86f, -10f, 0f))),
                (LowerArmL, Keys(V(-30f, 0f, 0f), V(-30f, 0f, 0f), V(-30f, 0f, 0f))),
                (LowerArmR, Keys(V(-10f, 0f, 0f), V(-10f, 0f, 0f), V(-10f, 0f, 0f))),
                (ThighL, Keys(V(-8f, 0f, 0f), V(-8f, 0f, 0f), V(-8f, 0f, 0f))),
                (ShinL, Keys(V(10f, 0f, 0f), V(10f, 0f, 0f), V(10f, 0f, 0f))));
        }

        /// <summary>
        /// Does not loop. It ends with the hips at 1.05 and the upper arms at 6 degrees outward, as
        /// idle begins, so only the forearms differ at the handover.
        /// </summary>
        static AnimationClip HopClip()
        {
            float[] t = { 0f, 0.2f, 0.4f };
            return Clip("hop", false, t, new[] { 1.05f, 1.3f, 1.05f },
                (ThighL, Keys(V(0f, 0f, 0f), V(-30f, 0f, 0f), V(0f, 0f, 0f))),
                (ThighR, Keys(V(0f, 0f, 0f), V(-30f, 0f, 0f), V(0f, 0f, 0f))),
                (ShinL, Keys(V(0f, 0f, 0f), V(50f, 0f, 0f), V(0f, 0f, 0f))),
                (ShinR, Keys(V(0f, 0f, 0f), V(50f, 0f, 0f), V(0f, 0f, 0f))),
                (UpperArmL, Keys(V(0f, 0f, -6f), V(0f, 0f, -40f), V(0f, 0f, -6f))),
                (UpperArmR, Keys(V(0f, 0f, 6f), V(0f, 0f, 40f), V(0f, 0f, 6f))));
        }

        /// <summary>
        /// A clip over every bone at the given key times: the hips' height from <paramref name="hipsHeight"/>, every
        /// other position at rest, the listed turns (Euler degrees), the bones not listed straight.
        /// </summary>
        static AnimationClip Clip(string name, bool loop, float[] times, float[] hipsHeight, params (string bone, Vector3[] turns)[] turns)
        {
            var clip = new AnimationClip(name, loop);
            var byBone = new Dictionary<string, Vector3[]>();
            // A bone listed twice keeps its last turns; a name that is not in Bones is never
            // looked up and moves nothing.
            foreach (var (bone, keys) in turns) byBone[bone] = keys;
            foreach (var bone in Bones)
            {
                // For example, ShinL becomes "Hips/ThighL/ShinL".
                string path = PathOf(bone.Name);
                clip.SetCurve(path, "localPosition.x", Steady(times, bone.Rest.x));
                // Only the hips' height is animated; it replaces their rest height, so the values
                // are absolute, not offsets.
                clip.SetCurve(path, "localPosition.y", bone.Name == Hips ? Curve(times, hipsHeight) : Steady(times, bone.Rest.y));
                clip.SetCurve(path, "localPosition.z", Steady(times, bone.Rest.z));
                // Leaves k null for a bone the clip does not list, which the three lines below
                // turn into a steady 0.
                byBone.TryGetValue(bone.Name, out var k);
                clip.SetCurve(path, "localEulerAngles.x", k != null ? Curve(times, Axis(k, 0)) : Steady(times, 0f));
                clip.SetCurve(path, "localEulerAngles.y", k != null ? Curve(times, Axis(k, 1)) : Steady(times, 0f));
                clip.SetCurve(path, "localEulerAngles.z", k != null ? Curve(times, Axis(k, 2)) : Steady(times, 0f));
            }
            return clip;
        }

        static Vector3 V(float x, float y, float z) => new(x, y, z);

        static Vector3[] Keys(params Vector3[] keys) => keys;

        /// <summary>
        /// Picks one component out of each key: 0 is x, 1 is y and 2 is z.
        /// </summary>
        static float[] Axis(Vector3[] keys, int axis)
        {
            var values = new float[keys.Length];
            for (int i = 0; i < keys.Length; i++) values[i] = keys[i][axis];
            return values;
        }

        /// <summary>
        /// Spans the first to the last key time, so steady curves last as long as the keyed ones.
        /// Needs at least one time.
        /// </summary>
        static AnimationCurve Steady(float[] times, float value) => AnimationCurve.Constant(times[0], times[^1], value);

        /// <summary>Flat tangents at every key: the pose eases in and out of each one.</summary>
        static AnimationCurve Curve(float[] times, float[] values)
        {
            // Runs over the times, so fewer values than times throws and extra values are ignored.
            // With flat tangents a quarter of the way in time covers about 16% of the change: the
            // hop's hips, going from 1.05 to 1.3, are near 1.09 at 0.05 seconds.
            var keys = new Keyframe[times.Length];
            for (int i = 0; i < times.Length; i++) keys[i] = new Keyframe(times[i], values[i]);
            return new AnimationCurve(keys);
        }
    }
}
