/*
 * Pins down the small helpers the game shares: arithmetic, text, layers, colours, frame times,
 * screen, platform and object activity, together with the callback record. Most tests are tables
 * of inputs and results for one static function, chosen around its limits. A few change
 * engine-wide state first, such as the frame length, screen size or editor flag. The expected
 * values are the contract that callers depend on, so a changed row means changed behaviour in the
 * game.
 */
using Engine;
using Object = Engine.Object;
using System.Collections.Generic;
using Game.Core;
using Game.Sound;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    public class HelperTests : GameTest
    {
        public HelperTests() : base(GameWorld.Queue) { }

        /// <summary>
        /// A zero divisor gives 0 where float division would give infinity, or NaN for 0 / 0.
        /// </summary>
        [Theory]
        [InlineData(5f, 0f, 0f)]
        [InlineData(0f, 0f, 0f)]
        [InlineData(6f, 3f, 2f)]
        public void Divide_ByZeroGivesZero(float a, float b, float expected) => Assert.Equal(expected, CUtility.Divide(a, b));

        /// <summary>
        /// The parameter is held to 0..1, so 1.5 stops at the end value 4. Within the range, 0.5
        /// gives 2 + (4 - 2) * 0.5 = 3.
        /// </summary>
        [Theory]
        [InlineData(2f, 4f, 1.5f, 4f)]
        [InlineData(2f, 4f, -1f, 2f)]
        [InlineData(2f, 4f, 0.5f, 3f)]
        public void Interpolate_LimitsTheParameter(float from, float to, float t, float expected) =>
            Assert.Equal(expected, CUtility.Interpolate(from, to, t));

        /// <summary>
        /// The bounds need no order: with 10 and 0, the value 15 is cut to 10 and -3 is raised to
        /// 0.
        /// </summary>
        [Theory]
        [InlineData(10f, 0f, 15f, 10f)]
        [InlineData(10f, 0f, -3f, 0f)]
        [InlineData(0f, 10f, 4f, 4f)]
        public void Clamp_BoundsInEitherOrder(float a, float b, float value, float expected) =>
            Assert.Equal(expected, CUtility.Clamp(a, b, value));

        [Theory]
        [InlineData(5f, 5f, 1f, true)]
        [InlineData(1f, 5f, 1f, true)]
        [InlineData(6f, 5f, 1f, false)]
        public void InRange_BothEndsCount(float value, float a, float b, bool expected) =>
            Assert.Equal(expected, CUtility.InRange(value, a, b));

        /// <summary>
        /// Shift counts wrap at 32 in C#, so layer 33 lands on bit 1 and gives 2. Layer -1 would
        /// wrap to bit 31 the same way and needs its own case.
        /// </summary>
        [Theory]
        [InlineData(0, 1)]
        [InlineData(5, 32)]
        [InlineData(33, 2)]
        [InlineData(-1, 0)]    // a missing layer masks nothing, not layer 31
        public void LayerToMask_SingleBit(int layer, int expected) => Assert.Equal(expected, CUtility.LayerToMask(layer));

        /// <summary>
        /// These numbers are fixed: masks are built from them, so UI at 5 has to give 1 &lt;&lt; 5
        /// = 32.
        /// </summary>
        [Fact]
        public void Layers_GameNamesResolveAndMaskTheirBit()
        {
            Assert.Equal(0, CLayerBase.Default);
            Assert.Equal(5, CLayer.UI);
            Assert.Equal(32, CUtility.LayerToMask(CLayerBase.UI));
            Assert.Equal(new[] { 8, 9, 10, 11, 12, 13 }, new[] { CLayer.Field, CLayer.Target, CLayer.Finish, CLayer.Road, CLayer.Car, CLayer.Goal });
        }

        /// <summary>
        /// `int.MinValue` has no positive counterpart in an int, so grouping that first negates the
        /// number would fail on it. The sign also must not count as a digit: -1234 has one comma.
        /// </summary>
        [Theory]
        [InlineData(0, "0")]
        [InlineData(999, "999")]
        [InlineData(1000, "1,000")]
        [InlineData(-1000, "-1,000")]
        [InlineData(1234567, "1,234,567")]
        [InlineData(-1234, "-1,234")]
        [InlineData(int.MinValue, "-2,147,483,648")]
        public void Comma_GroupsThousands(int value, string expected) => Assert.Equal(expected, CUtility.Comma(value));

        /// <summary>
        /// Zeros go in front; text longer than the width is kept whole, and null counts as empty.
        /// </summary>
        [Theory]
        [InlineData("5", 2, "05")]
        [InlineData("123", 2, "123")]
        [InlineData(null, 2, "00")]
        [InlineData("", 3, "000")]
        public void ZeroFill_PadsToWidth(string? text, int width, string expected) => Assert.Equal(expected, CUtility.ZeroFill(text, width));

        [Fact]
        public void ZeroFill_OfANumber_UsesItsPlainDigits() => Assert.Equal("0007", CUtility.ZeroFill(7, 4));

        /// <summary>
        /// Spaces around the number and a sign are accepted, a fraction or group comma is not.
        /// 2147483648 is one more than an int can hold.
        /// </summary>
        [Theory]
        [InlineData(" 42 ", true)]
        [InlineData("-7", true)]
        [InlineData("4.2", false)]
        [InlineData("", false)]
        [InlineData(null, false)]
        [InlineData("2147483648", false)]
        [InlineData("1,000", false)]
        public void IsInteger_WholeNumbersThatFit(string? text, bool expected) => Assert.Equal(expected, CUtility.IsInteger(text));

        /// <summary>
        /// The piece after the last dot is cut at the question mark and lowered, so "PNG?v=3" gives
        /// "png". Without a dot the whole text comes back, a trailing dot gives "", and an empty
        /// path gives null.
        /// </summary>
        [Theory]
        [InlineData("Data/Image.PNG?v=3", "png")]
        [InlineData("readme", "readme")]
        [InlineData("file.", "")]
        [InlineData("http://host/a.b/c.JSON", "json")]
        [InlineData("", null)]
        public void GetExtension_LastPieceInLowerCase(string path, string? expected) => Assert.Equal(expected, CUtility.GetExtension(path));

        /// <summary>
        /// The direction runs from the first point to the second. It is 0 towards minus X, then a
        /// quarter turn at plus Y, a half at plus X and three quarters at minus Y. Coinciding
        /// points also give 0.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, 0f, 0f, 0f)]
        [InlineData(0f, 0f, 1f, 0f, 3.1415927f)]
        [InlineData(0f, 0f, 0f, 1f, 1.5707964f)]
        [InlineData(0f, 0f, -1f, 0f, 0f)]
        [InlineData(0f, 0f, 0f, -1f, 4.712389f)]
        public void Angle_CounterClockwiseFromMinusX(float px, float py, float qx, float qy, float expected) =>
            Assert.Equal(expected, CUtility.Angle(px, py, qx, qy), 5);

        [Fact]
        public void Random_IntegerBounds()
        {
            // Both ends are possible results, so equal bounds leave a single answer.
            Assert.Equal(3, CUtility.Random(3, 3));
            // The 0 is no valid index for an empty list, so callers must still check for one.
            Assert.Equal(0, CUtility.Random(0, -1));    // an empty list's index range answers its lower bound
            for (int i = 0; i < 200; i++)
            {
                int n = CUtility.Random(2, 4);
                Assert.InRange(n, 2, 4);
                // The float form takes its bounds in either order.
                float f = CUtility.Random(5f, 1f);
                Assert.InRange(f, 1f, 5f);
                float s = CUtility.RandomSigned(2f);
                Assert.InRange(System.MathF.Abs(s), 0f, 2f);
            }
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(2, true)]
        [InlineData(-1, true)]
        public void ToBool_NonZeroIsTrue(int value, bool expected)
        {
            Assert.Equal(expected, CUtility.ToBool(value));
            // The way back is not exact: 2 becomes true and then 1.
            Assert.Equal(expected ? 1 : 0, CUtility.ToInt(CUtility.ToBool(value)));
        }

        [Fact]
        public void MakeColor_BytesAndAlpha()
        {
            // Channels are divided by 255 without an upper limit, so 510 becomes 2.
            var c = CUtility.MakeColor(255, 0, 510, 0.5f);
            Assert.Equal(new Color(1f, 0f, 2f, 0.5f), c);
            // Replacing the alpha raises a negative one to 0 but lets 1.7 through.
            Assert.Equal(0f, CUtility.MakeColor(c, -0.3f).a);
            Assert.Equal(1.7f, CUtility.MakeColor(c, 1.7f).a);
        }

        [Fact]
        public void FrameTimes_CappedAndWorkedOutOncePerFrame()
        {
            Host.FrameSeconds = 0.1f;
            Host.Step();
            // A frame of 0.1 s exceeds both caps, 1/30 s for false and 1/60 s for true.
            Assert.Equal(0.033333335f, CUtility.DeltaTime(false));
            Assert.Equal(0.016666668f, CUtility.DeltaTime(true));
            float first = CUtility.FrameRatio(true);
            // The ratio is kept for the frame, so the second call returns the first one's value
            // even though its flag differs.
            Assert.Equal(first, CUtility.FrameRatio(false));
            Assert.Equal(1f, first);
        }

        /// <summary>
        /// The rows fit the smaller of 1024 / width and 2048 / height: for 1080 by 2340 these are
        /// 0.948 and 0.875.
        /// </summary>
        [Theory]
        [InlineData(1024, 2048, 1f)]
        [InlineData(2048, 2048, 0.5f)]
        [InlineData(512, 2048, 1f)]
        [InlineData(1080, 2340, 0.875f)]
        public void ScreenScale_SmallerAxisRatio(int w, int h, float expected)
        {
            Screen.SetSize(w, h);
            // The screen size is shared, so it is reset even when the assertion fails.
            try { Assert.Equal(expected, CScreen.Scale(), 3); }
            finally { Screen.Reset(); }
        }

        /// <summary>
        /// With no play object there is no camera or canvas, so lookups and canvas creation answer
        /// null and the sizes are 0. Callers have to expect this.
        /// </summary>
        [Fact]
        public void Accessors_WithoutAPlayObject_AnswerNone()
        {
            Assert.True(CCamera.Get() == null);
            Assert.True(CCanvas.Get() == null);
            Assert.True(CCanvas.Create("CaptureSceneChanger") == null);
            Assert.True(CCanvas.Create(Vector3.zero, "CaptureSceneChanger") == null);
            Assert.Equal(0f, CScreen.Width());
            Assert.Equal(0f, CScreen.Height());
            Assert.True(CUtility.Create("") == null);
            Assert.True(CUtility.Create("No/Such/Template") == null);
        }

        /// <summary>
        /// The fraction of a millisecond is dropped: 0.0005 s is 0.5 ms and becomes 0.
        /// </summary>
        [Theory]
        [InlineData(0.1f, 100)]
        [InlineData(0.0005f, 0)]
        [InlineData(1.5f, 1500)]
        public void Vibrate_MillisecondsTruncated(float seconds, long expected) =>
            Assert.Equal(expected, CPlatform.VibrationMilliseconds(seconds));

        [Fact]
        public void UseMouse_OnEveryDesktop()
        {
            Application.isEditor = false;
            Assert.Equal(Application.platform != RuntimePlatform.Android, CPlatform.UseMouse());
            Assert.True(CPlatform.IsNotEditor());
            Assert.EndsWith("/Assets.xml", CPlatform.GetDataFilePath("Assets.xml"));
        }

        /// <summary>
        /// The child stays active by its own flag inside an inactive parent, and the second
        /// argument makes no difference here. A null object counts as inactive.
        /// </summary>
        [Fact]
        public void IsActive_OwnFlagDecides()
        {
            var parent = new GameObject("parent");
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform, false);
            parent.SetActive(false);
            Assert.True(CUtility.IsActive(child, true));
            Assert.True(CUtility.IsActive(child, false));
            child.SetActive(false);
            Assert.False(CUtility.IsActive(child, true));
            Assert.False(CUtility.IsActive(null, true));
            CUtility.Active(child);
            Assert.True(child.activeSelf);
            CUtility.Inactive(child);
            Assert.False(child.activeSelf);
        }

        [Fact]
        public void CallbackRecord_FiresOncePerSetAndKeepsOnEmptySet()
        {
            var calls = new List<(object, object)>();
            var record = new tagCallBack();
            Assert.False(record.IsSet());
            record.Invoke(true);
            Assert.Equal("( , )", record.ToString());

            object a = new object(), b = new object();
            record.Set((w, l) => calls.Add((w, l)), a, b);
            // Setting a null callback leaves the earlier one and its arguments in place.
            record.Set(null, null, null);
            Assert.True(record.IsSet());
            // False fires and keeps the callback, the first true fires and clears it, and the last
            // call finds nothing, which makes two calls.
            record.Invoke(false);
            record.Invoke(true);
            record.Invoke(true);
            Assert.Equal(2, calls.Count);
            Assert.Same(a, calls[0].Item1);
            Assert.False(record.IsSet());
            // Clearing also drops the arguments, so the record no longer holds on to them.
            Assert.Null(record.wParam);
        }

        [Fact]
        public void TouchPoint_TextForm_InvariantNumbers()
        {
            var p = new TouchPoint();
            Assert.Equal("0, 0 (TouchPoint)", p.ToString());
            p.position = new Vector2(1.5f, -2.25f);
            Assert.Equal("1.5, -2.25 (TouchPoint)", p.ToString());
        }
    }
}
