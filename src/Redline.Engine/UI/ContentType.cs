namespace Redline.Engine.UI;

/// <summary>What a text field accepts.</summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Password,
}
