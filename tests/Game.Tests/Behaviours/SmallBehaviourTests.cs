/*
 * Checks six small components one by one in a bare world: attaching, moving, screen margins, fill
 * gauge, picture and material. Attaching and moving need frames, which Host.Step supplies; the
 * others act inside the call or on activation and are read back at once. Several tests also leave
 * out something the component works on, such as the target, the filled image or the material, and
 * require that the call then passes without an exception.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class SmallBehaviourTests : GameTest
    {
        public SmallBehaviourTests() : base(GameWorld.Bare) { }

        [Fact]
        public void Attach_FollowsTargetAtFirstFrameOffset_AndWithoutTargetDoesNothing()
        {
            var target = new GameObject("target").transform;
            target.position = new Vector3(1f, 0f, 0f);
            var go = new GameObject("attached");
            go.transform.position = new Vector3(3f, 1f, 0f);
            var a = go.AddComponent<AttachBehaviour>();
            a.target = target;
            // The offset is fixed in this first frame, so the target has to be set before it: (3,
            // 1, 0) - (1, 0, 0) = (2, 1, 0). With the target at (10, 0, 5) the object must then be
            // at (12, 1, 5).
            Host.Step();
            target.position = new Vector3(10f, 0f, 5f);
            Host.Step();
            Assert.Equal(new Vector3(12f, 1f, 5f), go.transform.position);

            var loose = new GameObject("loose");
            loose.transform.position = new Vector3(7f, 7f, 7f);
            loose.AddComponent<AttachBehaviour>();
            Host.Steps(3);
            Assert.Equal(new Vector3(7f, 7f, 7f), loose.transform.position);
        }

        [Fact]
        public void Move_ConstantVelocity_StandsStillAtTimeScaleZero()
        {
            var m = new GameObject("mover").AddComponent<MoveBehaviour>();
            m.vTranslate = new Vector3(2f, 0f, -1f);
            Host.Step(0.25f);
            Host.Step(0.25f);
            // Two steps of 0.25 seconds make 0.5 times (2, 0, -1). With the time scale at zero the
            // next two steps must add nothing.
            Assert.Equal(new Vector3(1f, 0f, -0.5f), m.transform.position);
            Time.timeScale = 0f;
            Host.Step(0.25f);
            Host.Step(0.25f);
            Assert.Equal(new Vector3(1f, 0f, -0.5f), m.transform.position);
        }

        // Screen 1000 x 2000; safe area given as x, y, width, height in pixels.
        [Theory]
        [InlineData(ScreenOrientation.Portrait, 0f, 0f, 1000f, 2000f, 0f, 0f, 0f, 0f)]
        [InlineData(ScreenOrientation.LandscapeLeft, 0f, 0f, 1000f, 2000f, 0f, 0f, 0f, 0f)]
        [InlineData(ScreenOrientation.Portrait, 0f, 40f, 1000f, 1880f, 0f, 80f, 0f, 40f)]
        [InlineData(ScreenOrientation.LandscapeLeft, 90f, 20f, 910f, 1980f, 90f, 20f, 90f, 20f)]
        [InlineData(ScreenOrientation.PortraitUpsideDown, 0f, 40f, 1000f, 1880f, 0f, 80f, 0f, 80f)]
        public void Outarea_Margins_SizeBothRectangles(ScreenOrientation orientation, float sx, float sy, float sw, float sh,
            float navX, float navY, float statusX, float statusY)
        {
            // The screen's size, safe area and orientation are set before the component wakes,
            // because it reads them on activation.
            Screen.SetSize(1000, 2000);
            Screen.safeArea = new Rect(sx, sy, sw, sh);
            Screen.orientation = orientation;
            var nav = (RectTransform)new GameObject("nav", typeof(RectTransform)).transform;
            var status = (RectTransform)new GameObject("status", typeof(RectTransform)).transform;
            var go = new GameObject("outarea");
            // Adding a component to an active object wakes it at once, before its fields can be
            // filled. The object is therefore kept inactive until both rectangles are assigned,
            // and switching it on sizes them without a frame.
            go.SetActive(false);
            var o = go.AddComponent<OutareaBehaviour>();
            o.m_navigation = nav;
            o.m_status = status;
            go.SetActive(true);
            // With a safe area from y = 40 and 1880 high, 40 pixels are left below and 2000 - 40 -
            // 1880 = 80 above. Upright, the navigation gets 80 and the status 40; upside down,
            // both get 80. In the landscape case 90 is left at one side and 20 below, and both
            // rectangles get (90, 20).
            Assert.Equal(new Vector2(navX, navY), nav.sizeDelta);
            Assert.Equal(new Vector2(statusX, statusY), status.sizeDelta);
        }

        [Fact]
        public void FillAmount_PicksFilledImage_WhateverTheOrder()
        {
            var gauge = new GameObject("gauge", typeof(RectTransform));
            gauge.AddComponent<Image>();
            var fg = new GameObject("fill", typeof(RectTransform));
            fg.transform.SetParent(gauge.transform, false);
            // The plain image on the gauge itself comes before this child's, so taking the first
            // image found would be wrong; the choice goes by the Filled type.
            var filled = fg.AddComponent<Image>();
            filled.type = Image.Type.Filled;
            var f = gauge.AddComponent<FillAmountBehaviour>();
            Assert.Same(filled, f.Image());
            f.Set(0.4f);
            Assert.Equal(0.4f, filled.fillAmount);
            // Reset empties the gauge whatever value it is given: the fill is 0 and not 0.7.
            f.Reset(0.7f);
            Assert.Equal(0f, filled.fillAmount);
            // Value() is null on this gauge, and setting a text must still pass quietly.
            f.Set("12");
            Assert.Null(f.Value());
            f.Inactive();
            Assert.False(gauge.activeSelf);
            f.Active();
            Assert.True(gauge.activeSelf);
        }

        [Fact]
        public void FillAmount_WithoutFilledImage_DoesNothing()
        {
            var gauge = new GameObject("gauge", typeof(RectTransform));
            var plain = gauge.AddComponent<Image>();
            var f = gauge.AddComponent<FillAmountBehaviour>();
            Assert.Null(f.Image());
            f.Set(0.3f);
            f.Reset(0f);
            // The plain image keeps its full amount of 1; had it been used as a fallback, it would
            // now read 0.3 or 0.
            Assert.Equal(1f, plain.fillAmount);
        }

        [Fact]
        public void Image_Set_SwapsPictureOrDoesNothing()
        {
            var go = new GameObject("pic", typeof(RectTransform));
            var img = go.AddComponent<Image>();
            var ib = go.AddComponent<ImageBehaviour>();
            var sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
            ib.Set(sprite);
            Assert.Same(sprite, img.sprite);
            // This object has no Image, so the call has nothing to change and only has to return
            // without an exception.
            new GameObject("bare", typeof(RectTransform)).AddComponent<ImageBehaviour>().Set(sprite);
        }

        [Fact]
        public void Material_Set_ChangesHeldMaterialOnly()
        {
            var mb = new GameObject("mat").AddComponent<MaterialBehaviour>();
            // No material is assigned yet, so this call must simply do nothing. The default colour
            // is kept apart from the material and can be read back without one.
            mb.Set(Color.red);
            mb.defaultColor = Color.blue;
            Assert.Equal(Color.blue, mb.GetDefaultColor());
            mb.material = new Material(Shader.Find("Standard"));
            // Now that a material is held, the same call writes its colour, and it does so at
            // once.
            mb.Set(Color.green);
            Assert.Equal(Color.green, mb.material.color);
        }
    }
}
