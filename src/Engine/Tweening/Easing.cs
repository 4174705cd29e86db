namespace Engine.Tweening;

/// <summary>
/// The classic easing equations on normalised time. Every curve gives exactly 0 at t = 0 and exactly
/// 1 at t = 1, so a tween lands on its end value; between them Back and Elastic overshoot.
/// </summary>
public static class Easing
{
    private const double HalfPi = Math.PI / 2;
    private const double BackOvershoot = 1.70158;
    private const double BackInOutOvershoot = BackOvershoot * 1.525;
    private const double ElasticPeriod = 2 * Math.PI / 3;        // a period of 0.3 over the unit
    private const double ElasticInOutPeriod = 2 * Math.PI / 4.5; // 0.45 when the curve is split in two

    /// <summary>Eased progress for time <paramref name="t"/> (clamped to 0..1; NaN counts as 0).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The plain exponential and elastic formulas miss 0 and 1 by about 0.001, hence fixed ends.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        double x = t;
        return (float)(ease switch
        {
            Ease.SineIn => 1 - Math.Cos(x * HalfPi),
            Ease.SineOut => Math.Sin(x * HalfPi),
            Ease.SineInOut => -(Math.Cos(Math.PI * x) - 1) / 2,

            Ease.QuadIn => PowerIn(x, 2),
            Ease.QuadOut => PowerOut(x, 2),
            Ease.QuadInOut => PowerInOut(x, 2),
            Ease.CubicIn => PowerIn(x, 3),
            Ease.CubicOut => PowerOut(x, 3),
            Ease.CubicInOut => PowerInOut(x, 3),
            Ease.QuartIn => PowerIn(x, 4),
            Ease.QuartOut => PowerOut(x, 4),
            Ease.QuartInOut => PowerInOut(x, 4),
            Ease.QuintIn or Ease.StrongIn => PowerIn(x, 5),
            Ease.QuintOut or Ease.StrongOut => PowerOut(x, 5),
            Ease.QuintInOut or Ease.StrongInOut => PowerInOut(x, 5),

            Ease.ExpoIn => Math.Pow(2, 10 * x - 10),
            Ease.ExpoOut => 1 - Math.Pow(2, -10 * x),
            Ease.ExpoInOut => x < 0.5 ? Math.Pow(2, 20 * x - 10) / 2 : (2 - Math.Pow(2, -20 * x + 10)) / 2,

            Ease.CircIn => 1 - Math.Sqrt(1 - x * x),
            Ease.CircOut => Math.Sqrt(1 - (x - 1) * (x - 1)),
            Ease.CircInOut => x < 0.5
                ? (1 - Math.Sqrt(1 - 4 * x * x)) / 2
                : (Math.Sqrt(1 - (2 - 2 * x) * (2 - 2 * x)) + 1) / 2,

            Ease.ElasticIn => -Math.Pow(2, 10 * x - 10) * Math.Sin((10 * x - 10.75) * ElasticPeriod),
            Ease.ElasticOut => Math.Pow(2, -10 * x) * Math.Sin((10 * x - 0.75) * ElasticPeriod) + 1,
            Ease.ElasticInOut => x < 0.5
                ? -(Math.Pow(2, 20 * x - 10) * Math.Sin((20 * x - 11.125) * ElasticInOutPeriod)) / 2
                : Math.Pow(2, -20 * x + 10) * Math.Sin((20 * x - 11.125) * ElasticInOutPeriod) / 2 + 1,

            Ease.BackIn => (BackOvershoot + 1) * x * x * x - BackOvershoot * x * x,
            Ease.BackOut => 1 + (BackOvershoot + 1) * Math.Pow(x - 1, 3) + BackOvershoot * Math.Pow(x - 1, 2),
            Ease.BackInOut => x < 0.5
                ? 2 * x * 2 * x * ((BackInOutOvershoot + 1) * 2 * x - BackInOutOvershoot) / 2
                : ((2 * x - 2) * (2 * x - 2) * ((BackInOutOvershoot + 1) * (2 * x - 2) + BackInOutOvershoot) + 2) / 2,

            Ease.BounceIn => 1 - BounceOut(1 - x),
            Ease.BounceOut => BounceOut(x),
            Ease.BounceInOut => x < 0.5 ? (1 - BounceOut(1 - 2 * x)) / 2 : (1 + BounceOut(2 * x - 1)) / 2,

            // Linear, Custom without a curve, and any number that names no easing.
            _ => x,
        });
    }

    private static double PowerIn(double x, int n) => Math.Pow(x, n);

    private static double PowerOut(double x, int n) => 1 - Math.Pow(1 - x, n);

    private static double PowerInOut(double x, int n) =>
        x < 0.5 ? Math.Pow(2, n - 1) * Math.Pow(x, n) : 1 - Math.Pow(2 - 2 * x, n) / 2;

    private static double BounceOut(double x)
    {
        const double k = 7.5625, d = 2.75;
        if (x < 1 / d) return k * x * x;
        if (x < 2 / d) { x -= 1.5 / d; return k * x * x + 0.75; }
        if (x < 2.5 / d) { x -= 2.25 / d; return k * x * x + 0.9375; }
        x -= 2.625 / d;
        return k * x * x + 0.984375;
    }
}
