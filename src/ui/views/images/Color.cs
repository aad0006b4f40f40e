namespace ZarnShooter.UI;

/// <summary>A colour that can be changed in place. Each channel runs from 0 to 1.</summary>
public interface IColor
{
    void SetRGB(float r, float g, float b);

    void SetRGBA(float r, float g, float b, float a);

    float GetR();

    float GetG();

    float GetB();

    float GetA();

    void SetR(float r);

    void SetG(float g);

    void SetB(float b);

    void SetA(float a);
}

/// <summary>One of the engine's colours, as bindings and tweens take it.</summary>
public sealed class Color(Nexo.Color value) : IColor
{
    /// <summary>Opaque white.</summary>
    public Color()
        : this(Nexo.Color.White)
    {
    }

    public Color(float r, float g, float b, float a)
        : this(new Nexo.Color(r, g, b, a))
    {
    }

    public Nexo.Color Value { get; set; } = value;

    public void SetRGB(float r, float g, float b) => SetRGBA(r, g, b, Value.A);

    public void SetRGBA(float r, float g, float b, float a) => Value = new Nexo.Color(r, g, b, a);

    public float GetR() => Value.R;

    public float GetG() => Value.G;

    public float GetB() => Value.B;

    public float GetA() => Value.A;

    public void SetR(float r) => Value = Value with { R = r };

    public void SetG(float g) => Value = Value with { G = g };

    public void SetB(float b) => Value = Value with { B = b };

    public void SetA(float a) => Value = Value with { A = a };
}
