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
            Application.UrlOpener = m_opened.Add;
        }

        public void Dispose()
        {
            Application.Reset();
            Screen.Reset();
        }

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

        [Theory]
        [InlineData("file:///etc/passwd")]
        [InlineData("javascript:alert(1)")]
        [InlineData("/relative/path")]
        [InlineData("relative/page.html")]
        [InlineData("https://")]
        [InlineData("http:///only-path")]
        [InlineData("ftp://example.com/file")]
        [InlineData("mailto:someone@example.com")]
        [InlineData("data:text/html,<b>x</b>")]
        [InlineData("")]
        [InlineData("   ")]
        [InlineData(null)]
        public void OpenURL_NotHttpWithHost_RefusedWithWarning(string? url)
        {
            using var log = new LogCapture();

            Application.OpenURL(url!);

            Assert.Empty(m_opened);
            Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("OpenURL refused"));
        }

        [Fact]
        public void OpenURL_OpenerFails_LoggedNotThrown()
        {
            Application.UrlOpener = _ => throw new InvalidOperationException("no opener here");
            using var log = new LogCapture();

            Application.OpenURL("https://example.com/");

            Assert.Contains(log.At(LogLevel.Error), l => l.Contains("no opener here"));
        }

        [Fact]
        public void OpenerStartInfo_AddressIsTheOnlyArgument_NoShell()
        {
            var info = Application.CreateOpenerStartInfo("https://example.com/a?b=1&c=$(x)");

            Assert.False(info.UseShellExecute);
            Assert.Equal(new[] { "https://example.com/a?b=1&c=$(x)" }, info.ArgumentList);
            Assert.Equal("", info.Arguments);
            Assert.Contains(info.FileName, new[] { "xdg-open", "open", "explorer" });
        }

        [Fact]
        public void Quit_RequestedOnce_FlagSetUntilReset()
        {
            int raised = 0;
            Application.QuitRequested += () => raised++;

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
            if (!OperatingSystem.IsLinux()) return;
            Assert.Equal(RuntimePlatform.LinuxPlayer, Application.platform);
            Application.isEditor = true;
            Assert.Equal(RuntimePlatform.LinuxEditor, Application.platform);
        }

        [Fact]
        public void Screen_SetSize_SafeAreaFollowsUntilHostSetsOne()
        {
            Assert.Equal(new Rect(0f, 0f, 540f, 960f), Screen.safeArea);

            Screen.SetSize(720, 1280);
            Assert.Equal(new Rect(0f, 0f, 720f, 1280f), Screen.safeArea);

            Screen.SetSize(0, 500);
            Assert.Equal(720, Screen.width);
            Assert.Equal(1280, Screen.height);

            Screen.safeArea = new Rect(0f, 40f, 720f, 1200f);
            Screen.SetSize(800, 1300);
            Assert.Equal(new Rect(0f, 40f, 720f, 1200f), Screen.safeArea);
            Screen.ClearSafeArea();
            Assert.Equal(new Rect(0f, 0f, 800f, 1300f), Screen.safeArea);
        }
    }
}
