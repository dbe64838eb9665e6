using System;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A queued car starts only once it is launched, so removing "its first body" at its start took the launch
    /// body: half a second later launched cars had none, no longer met as a trigger pair, and a stage never
    /// failed. The car now gives up only the body it was made with.
    /// </summary>
    public class LaunchedCarsLostTheirBodiesTests : TrackTest
    {
        static Vector3 OnTrackAt(float distance)
        {
            float angle = distance / Radius;
            return new Vector3(Radius * MathF.Cos(angle), 0f, Radius * MathF.Sin(angle));
        }

        [Fact]
        public void TwoLaunchedCars_MeetingLongAfterTheirStart_StillCrash()
        {
            CarBehaviour a = null!, b = null!;
            OpenTrack(() =>
            {
                a = MakeCar("A", OnTrackAt(0f), 6f, on: false);
                b = MakeCar("B", OnTrackAt(12f), 0f, on: false);
            });
            var stage = StageBehaviour.Get();
            stage.OnStart();
            Launch(a);
            Launch(b);
            Host.RunSeconds(1f);
            Assert.NotNull(a.Body());
            Assert.NotNull(b.Body());
            Host.RunUntil(() => stage.IsFailed(), 120, "the crash of two launched cars");
            Assert.Equal(1, CrashSounds);
        }

        sealed class Contacts : Behaviour
        {
            public int enters, exits;
            public override void OnTriggerEnter(Collider other) => enters++;
            public override void OnTriggerExit(Collider other) => exits++;
        }

        // The pairs a track needs the engine to report: launched car with launched car, launched car with a
        // waiting car that has no body. Each side hears one enter and one exit as one passes through the other.
        [Theory]
        [InlineData(true, true)]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void TriggerPairs_EachSideHearsOneEnterAndOneExit(bool moverTrigger, bool standerHasBody)
        {
            GameObject mover = null!, stander = null!;
            OpenTrack(() =>
            {
                mover = Box("Mover", new Vector3(-4f, 0f, 20f), moverTrigger, body: true);
                stander = Box("Stander", new Vector3(0f, 0f, 20f), !moverTrigger, body: standerHasBody);
            });
            var m = mover.AddComponent<Contacts>();
            var s = stander.AddComponent<Contacts>();
            for (int i = 0; i < 80; i++)
            {
                mover.transform.position += new Vector3(0.1f, 0f, 0f);
                Host.Step();
            }
            Assert.Equal((1, 1), (m.enters, m.exits));
            Assert.Equal((1, 1), (s.enters, s.exits));
        }

        static GameObject Box(string name, Vector3 at, bool trigger, bool body)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            go.AddComponent<BoxCollider>().isTrigger = trigger;
            if (body) go.AddComponent<Rigidbody>().isKinematic = true;
            return go;
        }
    }
}
