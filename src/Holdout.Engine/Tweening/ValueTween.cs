namespace Holdout.Engine.Tweening;

/// <summary>A tween between two values of one type, written through a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    readonly Func<T>? getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly T to;
    T from;

    public ValueTween(T from, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp) : base(duration)
    {
        this.from = from;
        this.to = to;
        this.setter = setter;
        this.lerp = lerp;
    }

    /// <summary>Starts from whatever <paramref name="getter"/> reads when the tween starts.</summary>
    public ValueTween(Func<T> getter, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp) : base(duration)
    {
        this.getter = getter;
        from = default!;
        this.to = to;
        this.setter = setter;
        this.lerp = lerp;
    }

    protected override void CaptureStart()
    {
        if (getter != null) from = getter();
    }

    protected override void Apply(float k) => setter(lerp(from, to, k));
}
