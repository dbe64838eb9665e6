using System;
using System.Text.Json;

namespace Engine
{
    /// <summary>One stored value with its kind.</summary>
    internal readonly struct PrefsEntry
    {
        public readonly PrefsType Type;
        public readonly int Int;
        public readonly float Float;
        public readonly string? String;
        /// <summary>The entry's own JSON, for kinds this build does not know.</summary>
        public readonly JsonElement Raw;

        PrefsEntry(PrefsType type, int i, float f, string? s, JsonElement raw)
        {
            Type = type;
            Int = i;
            Float = f;
            String = s;
            Raw = raw;
        }

        public static PrefsEntry OfInt(int value) => new(PrefsType.Int, value, 0f, null, default);
        public static PrefsEntry OfFloat(float value) => new(PrefsType.Float, 0, value, null, default);
        public static PrefsEntry OfString(string value) => new(PrefsType.String, 0, 0f, value, default);
        public static PrefsEntry OfUnknown(JsonElement raw) => new(PrefsType.Unknown, 0, 0f, null, raw.Clone());

        /// <summary>Same kind and same value; floats compare by bits so NaN equals itself and -0 differs from 0.</summary>
        public bool SameAs(PrefsEntry other)
        {
            if (Type != other.Type) return false;
            return Type switch
            {
                PrefsType.Int => Int == other.Int,
                PrefsType.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
                PrefsType.String => string.Equals(String, other.String, StringComparison.Ordinal),
                _ => false,
            };
        }
    }
}
