using System.Globalization;
using System.IO;
using System.Xml;

namespace Game.Core
{
    /// <summary>The XML reading the asset table uses: a document from text, and a node's child texts and attributes.</summary>
    public static class CXml
    {
        public const string NotInteger = "정수가 아닙니다. : ";

        /// <summary>
        /// A document read from <paramref name="text"/>; none for none. Document type declarations are refused and
        /// nothing outside the text is ever fetched; such a document, like one that is not well formed, throws
        /// <see cref="XmlException"/>.
        /// </summary>
        public static XmlDocument Load(string text)
        {
            if (text == null) return null;
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit,
                XmlResolver = null,
            };
            var document = new XmlDocument { XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            document.Load(reader);
            return document;
        }

        /// <summary>The inner text of the node's first child element named <paramref name="name"/>; none when there is none.</summary>
        public static string GetString(XmlNode node, string name)
        {
            if (node == null || name == null) return null;
            var child = node[name];
            return child == null ? null : child.InnerText;
        }

        public static string GetAttribute(XmlNode node, string name)
        {
            if (node == null || name == null) return null;
            var attributes = node.Attributes;
            if (attributes == null) return null;
            var attribute = attributes[name];
            return attribute == null ? null : attribute.Value;
        }

        /// <summary>The child element's text as an integer; 0 when absent or unreadable, a non-empty unreadable text logged.</summary>
        public static int GetInt(XmlNode node, string name)
        {
            if (node == null || string.IsNullOrEmpty(name)) return 0;
            var child = node[name];
            if (child == null) return 0;
            string text = child.InnerText;
            if (CUtility.IsInteger(text))
                return int.Parse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture);
            if (!string.IsNullOrEmpty(text)) Log.Info(NotInteger + text);
            return 0;
        }
    }
}
