using System;
using System.Globalization;

namespace Engine
{
    /// <summary>A display mode: size in pixels and refresh rate in frames per second. A value; copies never change.</summary>
    public readonly struct Resolution : IEquatable<Resolution>
    {
        public Resolution(int width, int height, int refreshRate)
        {
            this.width = width;
            this.height = height;
            this.refreshRate = refreshRate;
        }

        public int width { get; }
        public int height { get; }

        /// <summary>Frames per second the display shows; 0 when the display does not say.</summary>
        public int refreshRate { get; }

        public bool Equals(Resolution other) => width == other.width && height == other.height && refreshRate == other.refreshRate;
        public override bool Equals(object? obj) => obj is Resolution r && Equals(r);
        public override int GetHashCode() => HashCode.Combine(width, height, refreshRate);
        public static bool operator ==(Resolution a, Resolution b) => a.Equals(b);
        public static bool operator !=(Resolution a, Resolution b) => !a.Equals(b);

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{width} x {height} @ {refreshRate}Hz");
    }
}
