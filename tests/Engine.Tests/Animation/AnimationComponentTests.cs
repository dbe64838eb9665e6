/*
 * Checks the clip-playing component on a small chest whose child "Lid" is turned by a 0.5 s clip.
 * Make builds the objects, and each test then advances a HeadlessHost by fixed amounts and reads
 * the play state or the lid's angle. The host has to exist before the objects are made and
 * stepped, so it is created first in each test.
 */
using Engine;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Animation
{
    public class AnimationComponentTests
    {
        /// <summary>
        /// The type is written Engine.Animation because plain Animation would name the enclosing
        /// namespace here.
        /// </summary>
        static (Engine.Animation anim, Transform lid) Make(bool loop)
        {
            var box = new GameObject("chest");
            var lid = new GameObject("Lid");
            lid.transform.SetParent(box.transform, false);
            var open = new AnimationClip("open", loop);
            open.SetCurve("Lid", "localEulerAngles.x", AnimationCurve.Linear(0f, 0f, 0.5f, -90f));
            var anim = box.AddComponent<Engine.Animation>();
            anim.clip = open;
            anim.AddClip(new AnimationClip("idle"), "idle");
            return (anim, lid.transform);
        }

        [Fact]
        public void PlaysAutomatically_OneShotStopsOnLastPose()
        {
            using var host = new HeadlessHost();
            var (anim, lid) = Make(loop: false);
            // 0.25 s of the 0.5 s clip gives a normalised time of 0.5; the next 0.3 s passes the
            // end, and the lid stays at -90 degrees, which reads back as 270.
            host.Step(0.25f);
            Assert.True(anim.isPlaying);
            Assert.Equal(0.5f, anim["open"]!.normalizedTime, 4);
            host.Step(0.3f);
            Assert.False(anim.isPlaying);
            Assert.Equal(270f, lid.localEulerAngles.x, 2);
            host.Step(0.3f);
            Assert.Equal(270f, lid.localEulerAngles.x, 2);
        }

        [Fact]
        public void Loop_KeepsPlayingUntilStopped_UnknownNameRefused()
        {
            using var host = new HeadlessHost();
            var (anim, _) = Make(loop: true);
            anim.playAutomatically = false;
            host.Step();
            Assert.False(anim.isPlaying);
            Log.Listener = (l, m) => { };
            try { Assert.False(anim.Play("missing")); }
            finally { Log.Listener = null; }
            Assert.True(anim.Play("open"));
            // Six steps make 1.5 s, three lengths of the clip, so a clip that did not loop would
            // have stopped by now.
            for (int i = 0; i < 6; i++) host.Step(0.25f);
            Assert.True(anim.IsPlaying("open"));
            anim.Stop();
            Assert.False(anim.isPlaying);
            Assert.Equal(2, anim.GetClipCount());
        }

        [Fact]
        public void TemplateCopy_CarriesAddedClips()
        {
            using var host = new HeadlessHost();
            var (anim, _) = Make(loop: false);
            anim.playAutomatically = false;
            var copy = Object.Instantiate(anim.gameObject);
            var copied = copy.GetComponent<Engine.Animation>()!;
            // The two clips are the assigned "open" and the added "idle"; playing "idle" shows
            // that its name was copied too.
            Assert.Equal(2, copied.GetClipCount());
            Assert.True(copied.Play("idle"));
        }
    }
}
