/*
 * Checks ChubbyBehaviour, a short pulse that swells an object's scale and settles exactly on its
 * default scale. A pulse starts by itself when AutoStart is set, or through ON, funcON or the
 * Chubby call of an IconBehaviour above it. The component is enabled while the pulse plays and its
 * time field holds the phase, so the tests read these two to tell a running pulse from a restarted
 * one.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class ChubbyTests : GameTest
    {
        public ChubbyTests() : base(GameWorld.Bare) { }

        static ChubbyBehaviour Make(bool autoStart, float delay, bool withImage = false)
        {
            var go = new GameObject("figure", typeof(RectTransform));
            go.transform.localScale = new Vector3(2f, 2f, 2f);
            if (withImage) go.AddComponent<Image>();
            // Switched off while the fields are set, so that the component starts with the chosen
            // AutoStart and delay.
            go.SetActive(false);
            var c = go.AddComponent<ChubbyBehaviour>();
            c.AutoStart = autoStart;
            c.delay = delay;
            go.SetActive(true);
            return c;
        }

        [Fact]
        public void Chubby_AutoStart_FirstFrameShowsDefaultPlusPower_EndsExactlyOnDefault()
        {
            var c = Make(true, 0f);
            Host.Step(0.01f);
            Assert.Equal(2.025f, c.transform.localScale.x, 5);
            Assert.Equal(2.025f, c.transform.localScale.y, 5);
            // The pulse leaves z alone unless is3D is set.
            Assert.Equal(2f, c.transform.localScale.z);
            int frames = 1;
            // The phase advances by 20 a second, 0.2 a frame: after 15 frames it is 3.0, still
            // below pi, and the 16th takes it past the end.
            while (c.enabled && frames < 100) { Host.Step(0.01f); frames++; }
            // pi / 20 seconds of real time.
            Assert.Equal(16, frames);
            // The phase is cut off at pi instead of stopping at 3.2, which lets the scale end
            // exactly on the default.
            Assert.Equal(3.1415927f, c.time);
            Assert.Equal(new Vector3(2f, 2f, 2f), c.transform.localScale);
        }

        [Fact]
        public void Chubby_DelayWhilePaused_WaitsOnRealTimeWithImageHidden()
        {
            var c = Make(true, 2f, withImage: true);
            // Game time stands still from here, so the delay can run out only on real time.
            Time.timeScale = 0f;
            Host.Step(0.25f);
            Assert.Equal(Vector3.zero, c.transform.localScale);
            Assert.False(c.Image().enabled);
            // With the first step these make eight of 0.25 seconds, exactly the delay of 2. The
            // figure is still hidden then and appears in the following frame.
            for (int i = 0; i < 7; i++) Host.Step(0.25f);
            Assert.Equal(Vector3.zero, c.transform.localScale);
            Host.Step(0.01f);
            Assert.True(c.Image().enabled);
            Assert.True(c.transform.localScale.x > 2f);
        }

        [Fact]
        public void Chubby_On_RespectsWaitAndForce()
        {
            var c = Make(false, 0f);
            Host.Step();
            Assert.False(c.enabled);
            Assert.Equal(new Vector3(2f, 2f, 2f), c.transform.localScale);
            // A wait above zero leaves the component off when ON returns, with or without force.
            c.ON(0.5f, false);
            c.ON(0.5f, true);
            Assert.False(c.enabled);
            c.ON(0f, false);
            Host.Step(0.05f);
            float phase = c.time;
            // Without force a running pulse is left alone and keeps its phase; the forced call
            // below sets it back to 0.
            c.ON(0f, false);
            Assert.Equal(phase, c.time);
            c.funcON(null, true);
            Assert.Equal(0f, c.time);
            Host.Steps(30);
            Assert.Equal(new Vector3(2f, 2f, 2f), c.transform.localScale);
        }

        [Fact]
        public void Chubby_DefaultScaleComponent_IsTheCentre()
        {
            var go = new GameObject("figure");
            go.transform.localScale = Vector3.one;
            go.AddComponent<objDefaultScale>();
            // The scale is changed after objDefaultScale was added. The pulse must centre on the 1
            // held by that component, giving 1.025, and not on the 3 found here.
            go.transform.localScale = new Vector3(3f, 3f, 3f);
            var c = go.AddComponent<ChubbyBehaviour>();
            c.is3D = true;
            Host.Step(0.01f);
            Assert.Equal(1.025f, c.transform.localScale.z, 5);
            Host.Steps(30);
            Assert.Equal(Vector3.one, c.transform.localScale);
        }

        [Fact]
        public void Icon_Chubby_StartsPulseUnlessPlaying()
        {
            var icon = new GameObject("icon", typeof(RectTransform));
            var child = new GameObject("figure", typeof(RectTransform));
            child.transform.SetParent(icon.transform, false);
            var c = child.AddComponent<ChubbyBehaviour>();
            c.AutoStart = false;
            var ib = icon.AddComponent<IconBehaviour>();
            Host.Step();
            Assert.False(c.enabled);
            ib.Chubby();
            Assert.True(c.enabled);
            Host.Step(0.05f);
            float phase = c.time;
            // A second request during the pulse must not restart it, so the phase stays the same.
            ib.Chubby();
            Assert.Equal(phase, c.time);

            // An icon with no pulse component below it must accept the call quietly; the test
            // passes if nothing is thrown.
            new GameObject("plain", typeof(RectTransform)).AddComponent<IconBehaviour>().Chubby();
        }
    }
}
