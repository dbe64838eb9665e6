using System;

namespace Engine.Physics
{
    /// <summary>A set of the 32 object layers as bits; also the table of layer names.</summary>
    public struct LayerMask : IEquatable<LayerMask>
    {
        static readonly string[] s_names = CreateNames();

        int m_mask;

        public int value
        {
            readonly get => m_mask;
            set => m_mask = value;
        }

        public static implicit operator int(LayerMask mask) => mask.m_mask;
        public static implicit operator LayerMask(int bits) => new LayerMask { m_mask = bits };

        static string[] CreateNames()
        {
            var names = new string[32];
            for (int i = 0; i < 32; i++) names[i] = "";
            names[0] = "Default";
            names[1] = "TransparentFX";
            names[2] = "Ignore Raycast";
            names[4] = "Water";
            names[5] = "UI";
            return names;
        }

        /// <summary>Back to the engine's built-in names (host set-up and teardown).</summary>
        internal static void ResetNames() => CreateNames().CopyTo(s_names, 0);

        /// <summary>Names a layer (content registration). An empty name frees the slot.</summary>
        public static void SetLayerName(int layer, string name)
        {
            if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layer must be 0..31");
            name ??= "";
            if (name.Length > 0)
            {
                // One name, one layer: a re-registration moves the name.
                for (int i = 0; i < 32; i++)
                    if (i != layer && s_names[i] == name) s_names[i] = "";
            }
            s_names[layer] = name;
        }

        /// <summary>The layer's name, or "" for an unnamed or out-of-range layer.</summary>
        public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? s_names[layer] : "";

        /// <summary>The layer with this name, or −1.</summary>
        public static int NameToLayer(string layerName)
        {
            if (string.IsNullOrEmpty(layerName)) return -1;
            for (int i = 0; i < 32; i++)
                if (s_names[i] == layerName) return i;
            return -1;
        }

        /// <summary>The mask of the named layers; unknown names add nothing.</summary>
        public static int GetMask(params string[] layerNames)
        {
            int mask = 0;
            if (layerNames is null) return 0;
            foreach (var n in layerNames)
            {
                int l = NameToLayer(n);
                if (l >= 0) mask |= 1 << l;
            }
            return mask;
        }

        public readonly bool Contains(int layer) => layer is >= 0 and <= 31 && (m_mask & (1 << layer)) != 0;

        public readonly bool Equals(LayerMask other) => m_mask == other.m_mask;
        public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);
        public override readonly int GetHashCode() => m_mask;
        public override readonly string ToString() => "0x" + m_mask.ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
    }
}
