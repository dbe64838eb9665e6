/*
 * Sets up a drag circle with its ring, its line or both left unassigned, then takes it through one
 * press, a layout by ON, and a release. Whichever image is present must still be laid out, and the
 * object must show and hide in every case.
 */
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A drag circle set up without its ring or its line threw on every layout; it lays out what it has and still shows and hides.</summary>
    public class DragCircleWithoutItsImagesTests : CharacterTest
    {
        [Theory]
        [InlineData(false, true)]
        [InlineData(true, false)]
        [InlineData(false, false)]
        public void ON_MissingRingOrLine_LaysOutTheRest(bool ring, bool line)
        {
            DragCircleBehaviour circle = null;
            GraphicBehaviour ringImage = null, lineImage = null;
            OpenPlay(() =>
            {
                var go = new GameObject("DragCircle", typeof(RectTransform));
                var r = new GameObject("Ring", typeof(RectTransform));
                r.transform.SetParent(go.transform, false);
                var l = new GameObject("Line", typeof(RectTransform));
                l.transform.SetParent(go.transform, false);
                circle = go.AddComponent<DragCircleBehaviour>();
                // The child objects exist in every case; only the component and the field that
                // refers to it are left out.
                if (ring) circle.m_circle = ringImage = r.AddComponent<GraphicBehaviour>();
                if (line) circle.m_line = lineImage = l.AddComponent<GraphicBehaviour>();
            });
            Player.Press(new Vector2(200f, 100f));
            circle.ON(new Vector2(100f, 100f));
            Assert.True(circle.gameObject.activeSelf);
            if (ring) Assert.Equal(180f, circle.m_circle.transform.localEulerAngles.z, 2);
            if (line) Assert.Equal(100f * CScreen.Scale(), ((RectTransform)lineImage.transform).sizeDelta.x, 3);
            Host.Step();
            Player.Release(new Vector2(200f, 100f));
            // Hiding is checked a frame after the release, once the circle has had a step to
            // notice it.
            Host.Step();
            Assert.False(circle.gameObject.activeSelf);
        }
    }
}
