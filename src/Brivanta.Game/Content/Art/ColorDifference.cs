using Brivanta.Platform;

namespace Brivanta.Game.Content.Art;

/// <summary>A colour in CIE L*a*b* (D65 white): lightness 0..100 and the two opponent axes.</summary>
public readonly record struct Lab(double L, double A, double B);

/// <summary>
/// How different two colours look to a person: CIEDE2000 on sRGB colours. About 1 is the smallest difference
/// anyone notices side by side; 20 and more reads as another colour at a glance.
/// </summary>
public static class ColorDifference
{
    private const double Pow25To7 = 6103515625.0; // 25^7

    /// <summary>The CIEDE2000 difference (with kL = kC = kH = 1) between two sRGB colours; alpha is not looked at.</summary>
    public static double Between(Color a, Color b) => Ciede2000(ToLab(a), ToLab(b));

    /// <summary>An sRGB colour in L*a*b*, through linear light and CIE XYZ under the D65 white.</summary>
    public static Lab ToLab(Color c)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = Compand(x), fy = Compand(y), fz = Compand(z);
        return new Lab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>
    /// CIEDE2000, as Sharma, Wu and Dalal set it out: hue angles in degrees from 0 to 360, the mean hue and the
    /// hue difference taken the short way round, and a colour without chroma counting as hue 0.
    /// </summary>
    public static double Ciede2000(Lab first, Lab second)
    {
        double c1 = Math.Sqrt(first.A * first.A + first.B * first.B);
        double c2 = Math.Sqrt(second.A * second.A + second.B * second.B);
        double meanC7 = Math.Pow((c1 + c2) / 2, 7);
        double g = 0.5 * (1 - Math.Sqrt(meanC7 / (meanC7 + Pow25To7)));
        double a1 = (1 + g) * first.A, a2 = (1 + g) * second.A;
        double cp1 = Math.Sqrt(a1 * a1 + first.B * first.B), cp2 = Math.Sqrt(a2 * a2 + second.B * second.B);
        double h1 = Hue(first.B, a1), h2 = Hue(second.B, a2);

        double dL = second.L - first.L;
        double dC = cp2 - cp1;
        bool achromatic = cp1 * cp2 == 0;
        double dh = achromatic ? 0 : h2 - h1;
        if (dh > 180) dh -= 360;
        else if (dh < -180) dh += 360;
        double dH = 2 * Math.Sqrt(cp1 * cp2) * Math.Sin(Radians(dh / 2));

        double meanL = (first.L + second.L) / 2;
        double meanCp = (cp1 + cp2) / 2;
        double meanH = achromatic ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2
            : (h1 + h2 - 360) / 2;

        double t = 1 - 0.17 * Math.Cos(Radians(meanH - 30)) + 0.24 * Math.Cos(Radians(2 * meanH))
            + 0.32 * Math.Cos(Radians(3 * meanH + 6)) - 0.20 * Math.Cos(Radians(4 * meanH - 63));
        double rotation = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        double meanCp7 = Math.Pow(meanCp, 7);
        double rc = 2 * Math.Sqrt(meanCp7 / (meanCp7 + Pow25To7));
        double l50 = (meanL - 50) * (meanL - 50);
        double sl = 1 + 0.015 * l50 / Math.Sqrt(20 + l50);
        double sc = 1 + 0.045 * meanCp;
        double sh = 1 + 0.015 * meanCp * t;
        double rt = -Math.Sin(Radians(2 * rotation)) * rc;

        double l = dL / sl, c = dC / sc, h = dH / sh;
        return Math.Sqrt(l * l + c * c + h * h + rt * c * h);
    }

    private static double Linear(byte channel)
    {
        double v = channel / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    private static double Compand(double t) => t > 216.0 / 24389.0 ? Math.Cbrt(t) : (24389.0 / 27.0 * t + 16) / 116;

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0) return 0;
        double degrees = Math.Atan2(b, a) * 180 / Math.PI;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180;
}
