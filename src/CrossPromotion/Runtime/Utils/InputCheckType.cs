namespace CrossPromotion.Utils;

/// <summary>What a contact-profile field must look like.</summary>
public enum InputCheckType
{
    None = 0,
    Email = 1,
    Phone = 2,
}
