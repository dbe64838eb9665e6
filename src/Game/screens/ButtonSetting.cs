using System;

namespace Game.Screens
{
    /// <summary>Opens the publisher's privacy page in the browser.</summary>
    public class ButtonSetting : ButtonBehaviour
    {
        public const string DefaultAddress = "https://halcyn-games.example";
        const string PrivacyPath = "/privacy/";

        public ViewConfig m_view;

        /// <summary>The publisher's web site; a designer setting, checked before use.</summary>
        public string m_address = DefaultAddress;

        public override void OnCreate()
        {
            base.OnCreate();
            m_view = GetComponentInParent<ViewConfig>(true);
        }

        public override bool Click()
        {
            string page = PrivacyPage(m_address);
            if (page == null) Log.Warning("ButtonSetting: the privacy address '" + m_address + "' is not an https address with a host; nothing opened.", this);
            else Application.OpenURL(page);
            return true;
        }

        /// <summary>The privacy page under an https base address with a host, or none for anything else.</summary>
        public static string PrivacyPage(string address)
        {
            if (string.IsNullOrWhiteSpace(address)) return null;
            if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri uri)) return null;
            if (uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host)) return null;
            if (!string.IsNullOrEmpty(uri.UserInfo)) return null;
            return uri.GetLeftPart(UriPartial.Authority) + PrivacyPath;
        }
    }
}
