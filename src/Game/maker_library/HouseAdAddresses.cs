using System;
using System.Collections.Generic;
using System.Security.Cryptography;
using System.Text;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The checks the cross-promotion puts on what the web gives it: the list and its links are outside input, so
    /// they never choose a file name, a scheme or a foreign host. Cache names are plain file names or a hash of
    /// the address, downloads come only from the configured server or an allowed https host, and a tap opens only
    /// an https page on an allowed store host or the store's page of a well-formed package id.
    /// </summary>
    internal static class HouseAdAddresses
    {
        const int MaxFileNameLength = 100;
        const string LocalHost = "127.0.0.1";

        /// <summary>Letters, digits, ".", "_" and "-", 1 to 100 characters, not starting with ".".</summary>
        public static bool IsPlainFileName(string name)
        {
            if (string.IsNullOrEmpty(name) || name.Length > MaxFileNameLength || name[0] == '.') return false;
            foreach (char c in name)
                if (!(IsAsciiLetterOrDigit(c) || c == '.' || c == '_' || c == '-')) return false;
            return true;
        }

        /// <summary>Dot-separated parts of letters, digits and "_", at least two, each starting with a letter.</summary>
        public static bool IsPackageId(string id)
        {
            if (string.IsNullOrEmpty(id)) return false;
            string[] parts = id.Split('.');
            if (parts.Length < 2) return false;
            foreach (string part in parts)
            {
                if (part.Length == 0 || !IsAsciiLetter(part[0])) return false;
                foreach (char c in part)
                    if (!(IsAsciiLetterOrDigit(c) || c == '_')) return false;
            }
            return true;
        }

        /// <summary>The lower-case hex SHA-256 of the address's UTF-8 bytes.</summary>
        public static string HashName(string address)
        {
            byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(address ?? ""));
            return Convert.ToHexString(hash).ToLowerInvariant();
        }

        /// <summary>A server the promotion may fetch from: https with a host, or http on 127.0.0.1.</summary>
        public static bool IsAcceptedServer(string address)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host)) return false;
            if (uri.Scheme == Uri.UriSchemeHttps) return true;
            return uri.Scheme == Uri.UriSchemeHttp && uri.Host == LocalHost;
        }

        /// <summary>
        /// Whether <paramref name="address"/> may be downloaded: the scheme, host and port of
        /// <paramref name="server"/>, or https on one of <paramref name="hosts"/>.
        /// </summary>
        public static bool IsAllowedDownload(string address, string server, IReadOnlyList<string> hosts)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host)) return false;
            if (Uri.TryCreate(server, UriKind.Absolute, out var home) && !string.IsNullOrEmpty(home.Host)
                && uri.Scheme == home.Scheme && string.Equals(uri.Host, home.Host, StringComparison.OrdinalIgnoreCase) && uri.Port == home.Port)
                return true;
            return IsHttpsOn(uri, hosts);
        }

        /// <summary>
        /// The address a tap may open: <paramref name="link"/> when it is an absolute https address on one of
        /// <paramref name="storeHosts"/>; else the store's page of <paramref name="packageName"/> when that is a
        /// package id; else none.
        /// </summary>
        public static string StoreAddress(string link, string packageName, IReadOnlyList<string> storeHosts)
        {
            if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && IsHttpsOn(uri, storeHosts)) return link;
            return IsPackageId(packageName) ? DefaultStoreLink(packageName) : null;
        }

        /// <summary>The store's details page of the package id, the id escaped.</summary>
        public static string DefaultStoreLink(string packageName) =>
            PublishManager.AndroidStorePrefix + Uri.EscapeDataString(packageName ?? "");

        static bool IsHttpsOn(Uri uri, IReadOnlyList<string> hosts)
        {
            if (uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host) || hosts == null) return false;
            // Credentials in an address hide its real host from a reader; none is allowed.
            if (uri.UserInfo.Length > 0) return false;
            foreach (string host in hosts)
                if (string.Equals(uri.Host, host, StringComparison.OrdinalIgnoreCase)) return true;
            return false;
        }

        static bool IsAsciiLetter(char c) => (c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z');

        static bool IsAsciiLetterOrDigit(char c) => IsAsciiLetter(c) || (c >= '0' && c <= '9');
    }
}
