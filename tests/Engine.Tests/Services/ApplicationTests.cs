/*
 * Checks the static Application and Screen services: which addresses OpenURL accepts, how mail
 * links are built, how the opener process is described, quitting, the platform value, and the
 * screen size, safe area and dpi. Both services are reset before and after each test, since their
 * state is shared by the whole process; the common xUnit collection also keeps these classes from
 * running in parallel. The constructor swaps UrlOpener for a recorder, so OpenURL tests read
 * m_opened to see what would have been launched and LogCapture to see refusals.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Services
{
    [Collection(ServicesCollection.Name)]
    public sealed class ApplicationTests : IDisposable
    {
        readonly List<string> m_opened = new();

        public ApplicationTests()
        {
            Application.Reset();
            Screen.Reset();
            // Assigned after Reset, and Dispose has only Reset to undo it. With the recorder in
            // place no browser or mail program starts during the tests.
            Application.UrlOpener = m_opened.Add;
        }

        public void Dispose()
        {
            Application.Reset();
            Screen.Reset();
        }

        /// <summary>
        /// The opener receives the normalised address: surrounding blanks trimmed, scheme and host
        /// in lower case, an empty path turned into "/", and spaces escaped. The ";" stays, but the
        /// whole text is still one string.
        /// </summary>
        [Theory]
        [InlineData("https://example.com/path?q=1&r=2#top", "https://example.com/path?q=1&r=2#top")]
        [InlineData("http://example.com", "http://example.com/")]
        [InlineData("HTTPS://Example.COM:8443/a", "https://example.com:8443/a")]
        [InlineData("  https://example.com/x  ", "https://example.com/x")]
        [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
        public void OpenURL_HttpWithHost_PassedAsOneEscapedArgument(string url, string expected)
        {
            Application.OpenURL(url);

            Assert.Equal(new[] { expected }, m_opened);
        }

        /// <summary>
        /// Web addresses need http or https and a host. A mailto needs exactly one recipient with a
        /// well-formed, dotted domain, so "someone@localhost" and comma or semicolon lists fail.
        /// Its query is refused for other fields such as cc, to or attach, for a repeated subject,
        /// a field without "=", an empty query, broken escapes such as "%4", and raw control, quote
        /// or non-ASCII characters.
        /// </summary>
        [Theory]
        [InlineData("file:///etc/passwd")]
        [InlineData("javascript:alert(1)")]
        [InlineData("/relative/path")]
        [InlineData("relative/page.html")]
        [InlineData("https://")]
        [InlineData("http:///only-path")]
        [InlineData("ftp://example.com/file")]
        [InlineData("data:text/html,<b>x</b>")]
        [InlineData("mailto:")]
        [InlineData("mailto:someone")]
        [InlineData("mailto:someone@localhost")]
        [InlineData("mailto:@example.com")]
        [InlineData("mailto:a@b@example.com")]
        [InlineData("mailto:a@example.com,b@example.com")]
        [InlineData("mailto:a@example.com;b@example.com")]
        [InlineData("mailto:a@example.com?cc=b@example.com")]
        [InlineData("mailto:a@example.com?to=b@example.com")]
        [InlineData("mailto:a@example.com?subject=a&subject=b")]
        [InlineData("mailto:a@example.com?attach=/etc/passwd")]
        [InlineData("mailto:a@example.com?subject=Sample Issue&body=tab\there")]
        [InlineData("mailto:a@example.com?sub ject=Sample")]
        [InlineData("mailto:a@example.com?subject=Sample Issue&cc=b@example.com")]
        [InlineData("mailto:a@example.com?body=line%0Aline\nraw")]
        [InlineData("mailto:a@example.com?body=tab\there")]
        [InlineData("mailto:a@example.com?body=%zz")]
        [InlineData("mailto:a@example.com?body=%4")]
        [InlineData("mailto:a@example.com?subject=Zoë")]
        [InlineData("mailto:a@example.com?subject")]
        [InlineData("mailto:a@example.com?")]
        [InlineData("mailto:a@exa mple.com")]
        [InlineData("mailto:a@-example.com")]
        [InlineData("mailto:a..b@example.com")]
        [InlineData("mailto:a@example.com?subject=\"$(x)\"")]
        [InlineData("")]
        [InlineData("   ")]
        [InlineData(null)]
        public void OpenURL_NotHttpWithHost_RefusedWithWarning(string? url)
        {
            using var log = new LogCapture();

            Application.OpenURL(url!);

            // Refusal means the opener is not called at all; the warning alone would not prove
            // that.
            Assert.Empty(m_opened);
            Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("OpenURL refused"));
        }

        /// <summary>
        /// Only the scheme is put in lower case; the recipient and field names keep their case. Raw
        /// spaces become %20 one for one, so two spaces give "%20%20", while existing escapes are
        /// left alone and "%20" does not turn into "%2520".
        /// </summary>
        [Theory]
        [InlineData("mailto:support@maker.example", "mailto:support@maker.example")]
        [InlineData("MAILTO:Support@Maker.Example?Subject=Hi", "mailto:Support@Maker.Example?Subject=Hi")]
        [InlineData("  mailto:first.last+games@mail.maker-games.example?subject=Sample%20Issue&body=Device%20%3A%20x%0A%0A______  ",
                    "mailto:first.last+games@mail.maker-games.example?subject=Sample%20Issue&body=Device%20%3A%20x%0A%0A______")]
        [InlineData("mailto:a@example.com?subject=Sample Issue", "mailto:a@example.com?subject=Sample%20Issue")]
        [InlineData("mailto:a@example.com?subject=Sample  Game Issue&body=Device%20Model%20%3A%20PC",
                    "mailto:a@example.com?subject=Sample%20%20Game%20Issue&body=Device%20Model%20%3A%20PC")]
        [InlineData("mailto:a@example.com?body=raw and%20encoded&Subject=A B", "mailto:a@example.com?body=raw%20and%20encoded&Subject=A%20B")]
        public void OpenURL_MailtoWithOneRecipientAndEncodedText_PassedAsOneArgument(string url, string expected)
        {
            Application.OpenURL(url);

            Assert.Equal(new[] { expected }, m_opened);
        }

        /// <summary>
        /// An empty or null subject or body is left out together with its field name, and with both
        /// missing there is no "?" either. Blanks around the address are trimmed. Reserved
        /// characters are escaped, so an "&amp;" inside the subject cannot start a new field.
        /// </summary>
        [Theory]
        [InlineData("support@maker.example", "Sample Game Issue", "Device Model : PC\n\nTell us : \n",
                    "mailto:support@maker.example?subject=Sample%20Game%20Issue&body=Device%20Model%20%3A%20PC%0A%0ATell%20us%20%3A%20%0A")]
        [InlineData("support@maker.example", "Über & <b>?=#", null, "mailto:support@maker.example?subject=%C3%9Cber%20%26%20%3Cb%3E%3F%3D%23")]
        [InlineData(" support@maker.example ", "", "only body", "mailto:support@maker.example?body=only%20body")]
        [InlineData("support@maker.example", null, null, "mailto:support@maker.example")]
        public void MailtoUrl_SubjectAndBody_EncodedAndOpenedAsBuilt(string address, string? subject, string? body, string expected)
        {
            string url = Application.MailtoUrl(address, subject, body);
            // Opening the result shows that the builder's output passes OpenURL's own check and
            // comes through unchanged.
            Application.OpenURL(url);

            Assert.Equal(expected, url);
            Assert.Equal(new[] { expected }, m_opened);
        }

        [Fact]
        public void MailtoUrl_NotAnAddress_RefusedWhenOpened()
        {
            using var log = new LogCapture();

            // MailtoUrl does not throw on a malformed address; the refusal only comes when the
            // result is opened.
            Application.OpenURL(Application.MailtoUrl("support at maker", "Issue", "text"));

            Assert.Empty(m_opened);
            Assert.Single(log.At(LogLevel.Warning), l => l.Contains("OpenURL refused"));
        }

        [Fact]
        public void OpenURL_OpenerFails_LoggedNotThrown()
        {
            // Replaces the recorder for this test. The exception must stay inside OpenURL, with
            // its message reaching the error log.
            Application.UrlOpener = _ => throw new InvalidOperationException("no opener here");
            using var log = new LogCapture();

            Application.OpenURL("https://example.com/");

            Assert.Contains(log.At(LogLevel.Error), l => l.Contains("no opener here"));
        }

        [Fact]
        public void OpenerStartInfo_AddressIsTheOnlyArgument_NoShell()
        {
            // Without a shell, "&" and "$(x)" are plain characters, and ArgumentList hands the
            // address to the program as a single argument.
            var info = Application.CreateOpenerStartInfo("https://example.com/a?b=1&c=$(x)");

            Assert.False(info.UseShellExecute);
            Assert.Equal(new[] { "https://example.com/a?b=1&c=$(x)" }, info.ArgumentList);
            // Process.Start throws when both Arguments and ArgumentList are filled, so this one
            // has to stay empty.
            Assert.Equal("", info.Arguments);
            // The launcher differs by operating system, so any of the three names passes.
            Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer" });
        }

        [Fact]
        public void OpenerStartInfo_MailtoAddressIsTheOnlyArgument()
        {
            // The escapes have to arrive as written: decoding %22%3B here would put a quote and a
            // semicolon into the argument.
            var info = Application.CreateOpenerStartInfo("mailto:a@example.com?subject=x%20y&body=%22%3B");

            Assert.False(info.UseShellExecute);
            Assert.Equal(new[] { "mailto:a@example.com?subject=x%20y&body=%22%3B" }, info.ArgumentList);
        }

        [Fact]
        public void Quit_RequestedOnce_FlagSetUntilReset()
        {
            int raised = 0;
            Application.QuitRequested += () => raised++;

            // The second call finds quitting already requested and does not raise the event again,
            // so handlers run once.
            Application.Quit();
            Application.Quit();

            Assert.True(Application.quitRequested);
            Assert.Equal(1, raised);
            Application.Reset();
            Assert.False(Application.quitRequested);
        }

        [Fact]
        public void Platform_FollowsOsAndDebugSwitch()
        {
            // On other systems the test returns early and passes without checking anything.
            if (!OperatingSystem.IsLinux()) return;
            Assert.Equal(RuntimePlatform.LinuxPlayer, Application.platform);
            Application.isEditor = true;
            Assert.Equal(RuntimePlatform.LinuxEditor, Application.platform);
        }

        [Fact]
        public void Screen_SetSize_SafeAreaFollowsUntilHostSetsOne()
        {
            // 540 by 960 is the surface size after Reset, and the safe area covers all of it.
            Assert.Equal(new Rect(0f, 0f, 540f, 960f), Screen.safeArea);

            Screen.SetSize(720, 1280);
            Assert.Equal(new Rect(0f, 0f, 720f, 1280f), Screen.safeArea);

            // One bad dimension drops the whole call: the valid height of 500 is not taken over
            // either.
            Screen.SetSize(0, 500);
            Assert.Equal(720, Screen.width);
            Assert.Equal(1280, Screen.height);

            // Once the host sets an area, later size changes leave it alone. ClearSafeArea makes
            // it follow again, starting from the current 800 by 1300 and not from the size at the
            // time it was set.
            Screen.safeArea = new Rect(0f, 40f, 720f, 1200f);
            Screen.SetSize(800, 1300);
            Assert.Equal(new Rect(0f, 40f, 720f, 1200f), Screen.safeArea);
            Screen.ClearSafeArea();
            Assert.Equal(new Rect(0f, 0f, 800f, 1300f), Screen.safeArea);
        }

        [Fact]
        public void Screen_NoDisplaySet_ResolutionFollowsSurfaceAt96Dpi()
        {
            // Without a SetDisplay call the display is taken to be as large as the surface.
            Screen.SetSize(720, 1280);

            Assert.Equal(new Resolution(720, 1280, Screen.DefaultRefreshRate), Screen.currentResolution);
            Assert.Equal(96f, Screen.dpi);
        }

        [Fact]
        public void Screen_DisplaySet_AnsweredUntilReset()
        {
            Screen.SetDisplay(2560, 1440, 144, 109f);
            // A surface change after SetDisplay must not affect the display values. Reset forgets
            // both, which brings back 540 by 960.
            Screen.SetSize(540, 960);

            Assert.Equal(new Resolution(2560, 1440, 144), Screen.currentResolution);
            Assert.Equal(109f, Screen.dpi);

            Screen.Reset();
            Assert.Equal(new Resolution(540, 960, Screen.DefaultRefreshRate), Screen.currentResolution);
            Assert.Equal(Screen.DefaultDpi, Screen.dpi);
        }

        [Theory]
        [InlineData(0, 1080, 60, 96f, 540, 960, 60, 96f)]          // no size: ignored, the surface is answered
        [InlineData(1920, 1080, 0, 96f, 1920, 1080, 60, 96f)]      // no refresh rate: the default
        [InlineData(1920, 1080, 75, 0f, 1920, 1080, 75, 96f)]      // no dpi: 96
        [InlineData(1920, 1080, 75, float.NaN, 1920, 1080, 75, 96f)]
        [InlineData(1920, 1080, 75, float.PositiveInfinity, 1920, 1080, 75, 96f)]
        public void Screen_SetDisplayOddValues_SaneFallbacks(int w, int h, int hz, float dpi, int ew, int eh, int ehz, float edpi)
        {
            // Each value falls back on its own: a missing refresh rate or dpi leaves the given
            // size in force, while a zero width discards the size. NaN has a row of its own
            // because a plain "dpi <= 0" test would let it through.
            Screen.SetDisplay(w, h, hz, dpi);

            Assert.Equal(new Resolution(ew, eh, ehz), Screen.currentResolution);
            Assert.Equal(edpi, Screen.dpi);
        }

        /// <summary>
        /// Dots per inch is pixels * 25.4 / millimetres: 2560 * 25.4 / 597 = 108.92. A zero or
        /// negative width in millimetres, or zero pixels, gives 96 in place of a division by zero
        /// or a useless result.
        /// </summary>
        [Theory]
        [InlineData(1920, 508, 96f)]
        [InlineData(2560, 597, 108.92f)]
        [InlineData(3840, 344, 283.53f)]
        [InlineData(1920, 0, 96f)]
        [InlineData(1920, -5, 96f)]
        [InlineData(0, 300, 96f)]
        public void Screen_DpiFromPhysicalWidth_MillimetresToInches_ZeroFallsBackTo96(int pixels, int millimetres, float expected)
        {
            // Compared to two decimals, as the expected values are rounded.
            Assert.Equal(expected, Screen.DpiFromPhysicalWidth(pixels, millimetres), 2);
        }
    }
}
