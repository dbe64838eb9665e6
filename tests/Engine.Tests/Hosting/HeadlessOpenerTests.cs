/*
 * Checks where Application.OpenURL sends an address while a headless host is alive. An opener
 * given in the host's options or set on Application receives it; otherwise it lands in the host's
 * OpenedUrls list, which the tests read back.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Hosting
{
    /// <summary>The headless host never starts the desktop's opener: it records what would have been opened.</summary>
    public sealed class HeadlessOpenerTests
    {
        [Fact]
        public void HeadlessHost_OpenURL_RecordedInOrder_NothingStarted()
        {
            using var host = new HeadlessHost();

            Application.OpenURL("https://example.com/page");
            // Refused before it reaches the opener, so three calls leave two entries.
            Application.OpenURL("ftp://example.com/refused");
            // MailtoUrl escapes the subject, which turns its space into %20.
            Application.OpenURL(Application.MailtoUrl("help@maker.example", "Hi there", "Body"));

            Assert.Equal(new[] { "https://example.com/page", "mailto:help@maker.example?subject=Hi%20there&body=Body" }, host.OpenedUrls.Opened);
        }

        [Fact]
        public void HeadlessHost_TestOpenerSetThenCleared_BackToTheRecorder()
        {
            using var host = new HeadlessHost();
            var mine = new List<string>();

            Application.UrlOpener = mine.Add;
            Application.OpenURL("https://example.com/a");
            // Clearing the opener brings back the host's recorder, so the next address is recorded
            // and not lost.
            Application.UrlOpener = null;
            Application.OpenURL("https://example.com/b");

            Assert.Equal(new[] { "https://example.com/a" }, mine);
            Assert.Equal(new[] { "https://example.com/b" }, host.OpenedUrls.Opened);
        }

        [Fact]
        public void HeadlessHost_OpenerInOptions_UsedInsteadOfTheRecorder()
        {
            var given = new List<string>();
            using var host = new HeadlessHost(new HostSessionOptions { UrlOpener = given.Add, ProductName = "Sample" });

            Application.OpenURL("https://example.com/");

            Assert.Equal(new[] { "https://example.com/" }, given);
            // The recorder still exists when the options bring their own opener, but nothing
            // reaches it.
            Assert.Empty(host.OpenedUrls.Opened);
            Assert.Equal("Sample", Application.productName);
        }
    }
}
