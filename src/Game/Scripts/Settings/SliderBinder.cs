using System.Globalization;

/// <summary>A labelled slider of the camera tuning panel: its heading once, its value every frame.</summary>
public sealed class SliderBinder : Behaviour
{
    public Slider? slider;
    public Text? sliderText;
    public Text? sliderHeading;
    public string Heading = "";

    public Slider? GetSlider() => slider;

    protected override void Awake()
    {
        slider = GetComponent<Slider>();
        if (sliderHeading != null) sliderHeading.text = Heading;
    }

    protected override void Update()
    {
        if (slider != null && sliderText != null) sliderText.text = slider.value.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
