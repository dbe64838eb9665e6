/*
 * Checks small scene components in a world that is set up for play: ResetPosition, Rotation,
 * Flicker, the trail, the trigger, the shield and the fire. The tests share no fields; a test
 * builds its objects, adds the component, usually lets some frames run, and then reads the
 * transform, the active flag or the image. The fire tests use the helpers Fire and Drop and leave
 * it to 2D physics to bring the two together. They judge a hit by the drop's disappearance and by
 * the number of entries in CEffectPool.Effects.
 */
using System;
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The small behaviours designers place: trail, trigger, fire, reset, shield, flicker and spin.</summary>
    public class SceneBehaviourTests : GameTest
    {
        public SceneBehaviourTests() : base(GameWorld.Play()) { }

        [Theory]
        [InlineData(4.99f, false)]
        [InlineData(5f, true)]
        [InlineData(7f, true)]
        public void ResetPosition_AtOrBeyondTheDistance_PutsItBackOnTheNextFrame(float moved, bool back)
        {
            var go = new GameObject("Wanderer");
            go.transform.position = new Vector3(1f, 2f, 3f);
            go.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
            go.AddComponent<ResetPosition>();
            // The home position is taken in this first frame, so the object may be moved only
            // afterwards. The default distance is 5 and counts as reached at exactly 5: 4.99
            // stays, 5 goes back.
            Host.Step();
            go.transform.position = new Vector3(1f, 2f, 3f + moved);
            go.transform.rotation = Quaternion.Euler(0f, 75f, 0f);
            Host.Step();
            Assert.Equal(back ? new Vector3(1f, 2f, 3f) : new Vector3(1f, 2f, 3f + moved), go.transform.position);
            // Only the position is restored; the turn to 75 degrees stays in both cases.
            Assert.Equal(75f, go.transform.eulerAngles.y, 3);
        }

        [Fact]
        public void ResetPosition_DistanceZero_PinsTheObjectEveryFrame()
        {
            var go = new GameObject("Pinned");
            go.transform.position = new Vector3(0f, 1f, 0f);
            // As a distance equal to the limit already counts, zero makes any move, even 0.01, go
            // back, and this must work repeatedly, not just once.
            go.AddComponent<ResetPosition>().distanceToReset = 0f;
            Host.Step();
            for (int i = 1; i <= 3; i++)
            {
                go.transform.position = new Vector3(0.01f * i, 1f, 0f);
                Host.Step();
                Assert.Equal(new Vector3(0f, 1f, 0f), go.transform.position);
            }
        }

        [Fact]
        public void Rotation_QuarterTurnPerSecondAboutItsOwnY_NoneWhileTheClockStands()
        {
            var go = new GameObject("Spinner");
            // Tipped by 90 degrees so that the object's own y axis differs from the world's;
            // otherwise a spin about the wrong axis would pass unnoticed.
            go.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
            go.AddComponent<Rotation>().vRotation = new Vector3(0f, 90f, 0f);
            Host.Step();
            Quaternion start = go.transform.localRotation;
            Host.RunSeconds(1f);
            // Multiplying on the right turns about the object's own axis; the other order would
            // turn about the parent's.
            Quaternion expected = start * Quaternion.Euler(0f, 90f, 0f);
            Assert.True(Quaternion.Angle(expected, go.transform.localRotation) < 0.05f, "a quarter turn about its own y");

            Time.timeScale = 0f;
            Quaternion still = go.transform.localRotation;
            Host.Steps(30);
            Assert.Equal(still, go.transform.localRotation);
        }

        [Theory]
        [InlineData(0.5f, 0.9f, true)]
        [InlineData(0.5f, 1.0f, false)]
        [InlineData(0.5f, 1.95f, false)]
        [InlineData(0.5f, 2.0f, true)]
        [InlineData(0.5f, 2.9f, true)]
        [InlineData(0f, 3.5f, false)]
        public void Flicker_ShownTheFirstSecondOfEveryTwoOnTheGameClock(float createdAt, float at, bool shown)
        {
            // Moves the clock on before the component exists. Created at 0.5, the image is hidden
            // at 1.0 and shown again at 2.0, so the phase follows the game clock and not the
            // component's age, by which 1.0 would still be shown.
            Host.Step(createdAt);
            var go = new GameObject("Blink", typeof(RectTransform));
            var image = go.AddComponent<Image>();
            go.AddComponent<Flicker>();
            // Frames of a tenth until just past the moment; the last lands on it.
            while (Time.time < at - 0.1001f) Host.Step(0.1f);
            // The loop's extra 0.0001 keeps this last step above zero despite rounding: what is
            // left is between 0.0001 and 0.1001 seconds.
            Host.Step(at - Time.time);
            Assert.Equal(at, Time.time, 4);
            Assert.Equal(shown, image.enabled);
        }

        [Fact]
        public void Flicker_WithoutAGraphic_DoesNothing()
        {
            new GameObject("Empty").AddComponent<Flicker>();
            // There is no assert: the test passes if the frames raise no exception, and 1.5
            // seconds is long enough to include a change between shown and hidden.
            Host.RunSeconds(1.5f);
        }

        [Fact]
        public void Trail_ActiveSettlesAWaitingActivation_InactiveHides()
        {
            var go = new GameObject("Trail");
            var trail = go.AddComponent<TrailBehaviour>();
            var waiting = go.AddComponent<EnableBehaviour>();
            // Prepares an activation that would switch the object off in a coming update. Active
            // must cancel it, which is why two frames run before the second check.
            waiting.OnStart = EnableTiming.UPDATE;
            waiting.Enabled = false;
            trail.Inactive();
            Assert.False(go.activeSelf);
            // Hiding an object that is already hidden must be harmless.
            trail.Inactive();
            trail.Active();
            Assert.True(go.activeSelf);
            Host.Steps(2);
            Assert.True(go.activeSelf, "the waiting activation no longer switches it off");
            // The callback form hides the object as well and must manage with null for both
            // arguments.
            trail.funcInactive(null, null);
            Assert.False(go.activeSelf);
        }

        [Fact]
        public void Trigger_LogsTheTransformAndAnswersWhetherOneWasGiven_Shield_GivesItsPosition()
        {
            var go = new GameObject("Hook");
            var trigger = go.AddComponent<TriggerBehaviour>();
            Assert.False(trigger.OnTrigger(null));
            Assert.True(trigger.OnTrigger(new GameObject("Thing").transform));

            var shield = new GameObject("Shield").AddComponent<ShieldBehaviour>();
            shield.transform.position = new Vector3(2f, 3f, 4f);
            Assert.Equal(new Vector3(2f, 3f, 4f), shield.GetPosition());
        }

        FireBehaviour Fire(bool scale)
        {
            var fire = new GameObject("Fire");
            fire.transform.position = new Vector3(0f, 0f, 0f);
            // Two by two around the origin, so the top edge is at y = 1, where the drops land.
            fire.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
            fire.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
            // Optional, so that the fire can also be tested with Scale() returning null.
            if (scale) fire.AddComponent<ScaleBehaviour>();
            return fire.AddComponent<FireBehaviour>();
        }

        /// <summary>A drop falling onto the fire from just above; its layer decides whether it is water.</summary>
        static GameObject Drop(int layer)
        {
            var drop = new GameObject("Drop") { layer = layer };
            // With a radius of 0.2 its lower edge is at 1.1, just 0.1 above the fire, and it falls
            // at 3 units per second, so contact comes within a few frames.
            drop.transform.position = new Vector3(0f, 1.3f, 0f);
            drop.AddComponent<CircleCollider2D>().radius = 0.2f;
            drop.AddComponent<Rigidbody2D>().velocity = new Vector2(0f, -3f);
            return drop;
        }

        [Fact]
        public void Fire_TenWaterDrops_TargetXJustBelowZero_AnEleventhSteamsButChangesNothing()
        {
            // Gives the steam's path a bare object to create, so a hit can be counted without the
            // real effect.
            Resources.Register("Effects/Steam", () => new GameObject("Steam"));
            var fire = Fire(scale: true);
            Host.Step();
            Assert.Equal(Vector3.one, fire.Scale().GetScale());
            for (int i = 1; i <= 10; i++)
            {
                var drop = Drop(CLayerBase.Water);
                // A destroyed object compares equal to null, so this waits until the fire has
                // consumed the drop and fails after 120 frames. The drops come one at a time so
                // that the hits stay countable.
                Host.RunUntil(() => drop == null, 120, "drop " + i + " consumed");
            }
            Vector3 target = fire.Scale().GetScale();
            // Ten drops take x from 1 to about 0, a tenth for each. Float rounding leaves it a
            // trace below zero instead of on it, hence a narrow range and not an equality.
            Assert.True(target.x < 0f && target.x > -1e-6f, "ten drops: " + target.x);
            Assert.Equal(1f, target.z);
            int steams = CEffectPool.Effects.Count;

            var last = Drop(CLayerBase.Water);
            Host.RunUntil(() => last == null, 120, "the eleventh drop consumed");
            // With x already below zero the scale must stay exactly as it was, while the hit still
            // adds one steam.
            Assert.Equal(target, fire.Scale().GetScale());
            Assert.Equal(steams + 1, CEffectPool.Effects.Count);
        }

        [Fact]
        public void Fire_DropOffTheWaterLayer_Stays_WithoutAScaleWaterStillSteams()
        {
            Resources.Register("Effects/Steam", () => new GameObject("Steam"));
            var fire = Fire(scale: false);
            var dry = Drop(CLayerBase.Default);
            // Far longer than the drop needs to cover the 0.1 gap, so it has touched the fire and
            // survived because of its layer.
            Host.RunSeconds(0.6f);
            Assert.True(dry != null, "a drop off the water layer stays");
            // The dry drop is removed first, so that it does not lie between the fire and the wet
            // one.
            Engine.Object.Destroy(dry);
            Host.Step();

            var wet = Drop(CLayerBase.Water);
            Host.RunUntil(() => wet == null, 120, "the water drop consumed");
            Assert.Null(fire.Scale());
            // Exactly one steam in all, so the dry drop made none.
            Assert.Single(CEffectPool.Effects);
        }
    }
}
