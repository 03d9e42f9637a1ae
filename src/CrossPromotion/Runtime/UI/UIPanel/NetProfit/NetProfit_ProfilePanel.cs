using CrossPromotion.Archive;
using CrossPromotion.Core;
using CrossPromotion.Utils;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// The contact-profile form that redeeming goods needs. It checks the entries while they are
/// typed, marks the ones in error with a note and red text, and saves the profile into the
/// archive whenever every checked entry is valid.
/// </summary>
public sealed class NetProfit_ProfilePanel : Behaviour
{
    public const string IncorrectFormat = "Incorrect formatting";
    public const string EmptyInput = "Input cannot be empty";

    public InputField? nameField;
    public InputField? phoneField;
    public InputField? nationField;
    public InputField? addressField;
    public InputField? emailField;
    public GameObject? phoneErrorInputMessage;
    public GameObject? emailErrorInputMessage;
    public GameObject? nameErrorInputMessage;
    public GameObject? nationErrorInputMessage;

    private readonly Color _normalColor = new(0, 0, 0, 1);
    private readonly Color _errorColor = new(1, 0, 0, 1);

    protected override void Start()
    {
        emailField?.onValueChanged.AddListener(OnEmailChanged);
        phoneField?.onValueChanged.AddListener(OnPhoneChanged);
        nameField?.onValueChanged.AddListener(OnNameChanged);
        nationField?.onValueChanged.AddListener(OnNationChanged);

        var archived = ArchiveManager.Instance.LoadUserInfo();
        var profile = CrossPromotionCore.Instance.UserInfo;
        profile.name = archived.name;
        profile.phone = archived.phone;
        profile.nation = archived.nation;
        profile.email = archived.email;
        profile.address = archived.address;
        Fill(nameField, profile.name);
        Fill(phoneField, profile.phone);
        Fill(nationField, profile.nation);
        Fill(addressField, profile.address);
        Fill(emailField, profile.email);
        ValidateAllAndToggleErrors();
    }

    protected override void OnDestroy()
    {
        emailField?.onValueChanged.RemoveAllListeners();
        phoneField?.onValueChanged.RemoveAllListeners();
        nameField?.onValueChanged.RemoveAllListeners();
        nationField?.onValueChanged.RemoveAllListeners();
    }

    /// <summary>Checks name, nation, email and phone, shows their notes, and saves when all four are valid.</summary>
    public void SaveIfValid()
    {
        if (ValidateAllAndToggleErrors()) SaveUserInfo();
    }

    /// <summary>Redraws the four error notes; true when the profile is complete.</summary>
    public bool ValidateAllAndToggleErrors()
    {
        var name = Blank(nameField);
        var nation = Blank(nationField);
        var email = Checked(emailField, InputCheckType.Email);
        var phone = Checked(phoneField, InputCheckType.Phone);
        ShowError(nameField, nameErrorInputMessage, name);
        ShowError(nationField, nationErrorInputMessage, nation);
        ShowError(emailField, emailErrorInputMessage, email);
        ShowError(phoneField, phoneErrorInputMessage, phone);
        return name == null && nation == null && email == null && phone == null;
    }

    private void OnEmailChanged(string text) => AfterEdit(emailField, emailErrorInputMessage, Checked(text, InputCheckType.Email));

    private void OnPhoneChanged(string text) => AfterEdit(phoneField, phoneErrorInputMessage, Checked(text, InputCheckType.Phone));

    private void OnNameChanged(string text) => AfterEdit(nameField, nameErrorInputMessage, Blank(text));

    private void OnNationChanged(string text) => AfterEdit(nationField, nationErrorInputMessage, Blank(text));

    private void AfterEdit(InputField? field, GameObject? note, string? error)
    {
        ShowError(field, note, error);
        SaveIfValid();
    }

    private static string? Blank(InputField? field) => Blank(field?.text);

    private static string? Blank(string? text) => string.IsNullOrWhiteSpace(text) ? EmptyInput : null;

    private static string? Checked(InputField? field, InputCheckType type) => Checked(field?.text, type);

    /// <summary>The note an entry deserves: empty, badly formed, or none.</summary>
    private static string? Checked(string? text, InputCheckType type) =>
        Blank(text) ?? (UtilsManager.IsValidInput(type, text) ? null : IncorrectFormat);

    /// <summary>Shows the note exactly while the entry is in error, and colours the entry's text.</summary>
    private void ShowError(InputField? field, GameObject? note, string? error)
    {
        if (note.IsAlive())
        {
            note.SetActive(error != null);
            if (note.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = error ?? "";
        }
        if (field?.textComponent is { } text) text.color = error != null ? _errorColor : _normalColor;
    }

    private void SaveUserInfo()
    {
        var profile = CrossPromotionCore.Instance.UserInfo;
        if (profile == null) return;
        profile.name = Trimmed(nameField);
        profile.phone = Trimmed(phoneField);
        profile.nation = Trimmed(nationField);
        profile.email = Trimmed(emailField);
        profile.address = addressField?.text.Trim();
        ArchiveManager.Instance.SaveUserInfo(profile);
    }

    private static string Trimmed(InputField? field) => field?.text.Trim() ?? "";

    private static void Fill(InputField? field, string? text) => field?.SetTextWithoutNotify(text ?? "");
}
