using System;

namespace Engine
{
    public static partial class Application
    {
        const string MailtoScheme = "mailto:";

        /// <summary>
        /// A mailto address with one recipient (<c>local@domain.tld</c>) and at most a subject and a body, each
        /// percent-encoded but for raw spaces, which come out as <c>%20</c>: no control characters, non-ASCII
        /// letters or malformed escapes, no further recipients (<c>to</c>, <c>cc</c>, <c>bcc</c>). The scheme comes
        /// out in lower case, the rest as given.
        /// </summary>
        static bool TryNormaliseMailto(string url, out string address)
        {
            address = "";
            string rest = url.Substring(MailtoScheme.Length);
            int q = rest.IndexOf('?');
            string recipient = q < 0 ? rest : rest.Substring(0, q);
            if (!IsMailAddress(recipient)) return false;
            if (q < 0)
            {
                address = MailtoScheme + recipient;
                return true;
            }
            if (!TryNormaliseMailQuery(rest.Substring(q + 1), out string query)) return false;
            address = MailtoScheme + recipient + "?" + query;
            return true;
        }

        static bool IsMailAddress(string text)
        {
            int at = text.IndexOf('@');
            if (at <= 0 || at != text.LastIndexOf('@') || at == text.Length - 1) return false;
            string local = text.Substring(0, at), domain = text.Substring(at + 1);
            if (local[0] == '.' || local[^1] == '.' || local.Contains("..", StringComparison.Ordinal)) return false;
            foreach (char c in local)
                if (!IsAsciiLetterOrDigit(c) && ".!$&'*+-=_~".IndexOf(c) < 0) return false;
            string[] labels = domain.Split('.');
            if (labels.Length < 2) return false;
            foreach (string label in labels)
            {
                if (label.Length == 0 || label[0] == '-' || label[^1] == '-') return false;
                foreach (char c in label)
                    if (!IsAsciiLetterOrDigit(c) && c != '-') return false;
            }
            return true;
        }

        /// <summary>
        /// The subject and body with their raw spaces written as <c>%20</c>: mail programs take a prepared
        /// subject such as "Sample Issue" as it reads, and a space is no separator inside one opener argument.
        /// </summary>
        static bool TryNormaliseMailQuery(string query, out string normalised)
        {
            normalised = "";
            var text = new System.Text.StringBuilder(query.Length + 16);
            bool subject = false, body = false;
            foreach (string pair in query.Split('&'))
            {
                int eq = pair.IndexOf('=');
                if (eq <= 0) return false;
                string key = pair.Substring(0, eq);
                if (key.Equals("subject", StringComparison.OrdinalIgnoreCase))
                {
                    if (subject) return false;
                    subject = true;
                }
                else if (key.Equals("body", StringComparison.OrdinalIgnoreCase))
                {
                    if (body) return false;
                    body = true;
                }
                else return false;
                string value = pair.Substring(eq + 1).Replace(" ", "%20", StringComparison.Ordinal);
                if (!IsEncodedValue(value)) return false;
                if (text.Length > 0) text.Append('&');
                text.Append(key).Append('=').Append(value);
            }
            normalised = text.ToString();
            return true;
        }

        /// <summary>Only characters an address may carry unescaped, and well-formed <c>%XX</c> escapes.</summary>
        static bool IsEncodedValue(ReadOnlySpan<char> value)
        {
            for (int i = 0; i < value.Length; i++)
            {
                char c = value[i];
                if (c == '%')
                {
                    if (i + 2 >= value.Length || !Uri.IsHexDigit(value[i + 1]) || !Uri.IsHexDigit(value[i + 2])) return false;
                    i += 2;
                }
                else if (!IsAsciiLetterOrDigit(c) && "-._~!$'()*+,;=:@/?".IndexOf(c) < 0) return false;
            }
            return true;
        }

        static bool IsAsciiLetterOrDigit(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9';
    }
}
