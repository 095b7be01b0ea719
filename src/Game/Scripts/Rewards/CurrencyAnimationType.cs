/// <summary>How a <see cref="CurrencyAnimationHandler"/> flies its coin icons.</summary>
public enum CurrencyAnimationType
{
    /// <summary>The icons leave one after another, spread over one second.</summary>
    Original = 0,

    /// <summary>The icons burst with a small random offset and leave 0.05 s apart.</summary>
    Circular = 1,
}
