/*
 * Drives the profile form through its input fields and checks what follows: which notes show, the
 * colour of the text, and what reaches the archive and the core. Form() builds a started form on a
 * canvas of the test's own ModuleFixture, and Notes() reads the visible notes back as an array in
 * a fixed order. A profile the form should open with has to be in ArchiveManager before Form() is
 * called. After that, setting a field's text is enough to run the checks and, when they pass, the
 * save.
 */
using CrossPromotion.Archive;
using CrossPromotion.Core;
using CrossPromotion.Tests.Support;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.Tests.UI;

public sealed class ProfilePanelTests : IDisposable
{
    private const string Empty = NetProfit_ProfilePanel.EmptyInput;
    private const string Bad = NetProfit_ProfilePanel.IncorrectFormat;
    private readonly ModuleFixture _module = new();

    public void Dispose() => _module.Dispose();

    [Fact]
    public void An_empty_profile_opens_with_all_four_notes_and_red_text()
    {
        var form = Form();

        // The notes are up before anything is typed, so the form checks its fields while it starts
        // and not only on a change.
        Assert.Equal(new string?[] { Empty, Empty, Empty, Empty }, Notes(form));
        Assert.All(Checked(form), f => Assert.Equal(new Color(1, 0, 0, 1), f.textComponent!.color));
    }

    /// <summary>
    /// Each row gives four inputs and the note expected under each, null meaning hidden. Blank text
    /// counts as empty, so "  " gets the Empty note and not Bad. A phone is Bad with a leading
    /// zero, a letter or sixteen digits; "ann@example" is Bad because no dot follows the @.
    /// </summary>
    [Theory]
    [InlineData("Ann", "+6421555012", "NZ", "ann@example.com", null, null, null, null)]
    [InlineData("  ", "6421555012", "NZ", "ann@example.com", Empty, null, null, null)]
    [InlineData("Ann", "06421555012", "NZ", "ann@example.com", null, Bad, null, null)]
    [InlineData("Ann", "64215x5012", "NZ", "ann@example.com", null, Bad, null, null)]
    [InlineData("Ann", "1234567890123456", "NZ", "ann@example.com", null, Bad, null, null)]
    [InlineData("Ann", "", "NZ", "ann@example.com", null, Empty, null, null)]
    [InlineData("Ann", "6421555012", "", "ann@example", null, null, Empty, Bad)]
    [InlineData("Ann", "6421555012", "NZ", "  ", null, null, null, Empty)]
    public void Typing_marks_each_field_by_its_rule(string name, string phone, string nation, string email,
        string? nameNote, string? phoneNote, string? nationNote, string? emailNote)
    {
        var form = Form();

        form.nameField!.text = name;
        form.phoneField!.text = phone;
        form.nationField!.text = nation;
        form.emailField!.text = email;

        Assert.Equal(new[] { nameNote, phoneNote, nationNote, emailNote }, Notes(form));
        // Compares two booleans: the name's text must be black when its note is hidden and must
        // not be black when the note shows.
        Assert.Equal(nameNote == null, form.nameField.textComponent!.color == new Color(0, 0, 0, 1));
    }

    [Fact]
    public void A_valid_profile_is_saved_trimmed_and_an_address_change_alone_saves_nothing()
    {
        var form = Form();
        // The four checked fields are still empty here, so a change of address has nothing valid
        // to be saved with.
        form.addressField!.text = " 1 Bean St ";
        Assert.Equal("", ArchiveManager.Instance.UserAddress);

        form.nameField!.text = " Ann ";
        form.phoneField!.text = "+6421555012";
        form.nationField!.text = " NZ";
        // Name, phone and nation are valid by now, but the missing e-mail still holds the save
        // back; the next assignment completes the set.
        Assert.Equal("", ArchiveManager.Instance.UserName);
        form.emailField!.text = "ann@example.com";

        // The save takes in the address typed at the start, and each value comes back without its
        // outer spaces.
        var archived = ArchiveManager.Instance.LoadUserInfo();
        Assert.Equal(("Ann", "+6421555012", "NZ", "ann@example.com", "1 Bean St"),
            (archived.name, archived.phone, archived.nation, archived.email, archived.address));
        Assert.Equal("Ann", CrossPromotionCore.Instance.UserInfo.name);

        // An address edit does not save by itself even while the profile is valid; the archive
        // keeps the old value until SaveIfValid is called.
        form.addressField.text = "2 Milk Rd";
        Assert.Equal("1 Bean St", ArchiveManager.Instance.UserAddress);
        form.SaveIfValid();
        Assert.Equal("2 Milk Rd", ArchiveManager.Instance.UserAddress);
    }

    [Fact]
    public void The_form_opens_with_the_archived_profile_and_hands_it_to_the_core()
    {
        ArchiveManager.Instance.SaveUserInfo(new UserInfo { name = "Ann", phone = "6421555012", nation = "NZ", email = "ann@example.com", address = "1 Bean St" });

        var form = Form();

        Assert.Equal("ann@example.com", form.emailField!.text);
        Assert.Equal("1 Bean St", form.addressField!.text);
        Assert.Equal("NZ", CrossPromotionCore.Instance.UserInfo.nation);
        Assert.Equal(new string?[] { null, null, null, null }, Notes(form));
    }

    /// <summary>
    /// Same order as Notes(). The address is left out because it has no note and no rule of its
    /// own.
    /// </summary>
    private static InputField[] Checked(NetProfit_ProfilePanel form) => [form.nameField!, form.phoneField!, form.nationField!, form.emailField!];

    /// <summary>The notes shown under name, phone, nation and email; none where a note is hidden.</summary>
    private static IEnumerable<string?> Notes(NetProfit_ProfilePanel form) =>
        new[] { form.nameErrorInputMessage!, form.phoneErrorInputMessage!, form.nationErrorInputMessage!, form.emailErrorInputMessage! }
            .Select(n => n.activeSelf ? n.GetComponentInChildren<Text>(includeInactive: true)!.text : null);

    /// <summary>The five fields and four notes under a canvas, started.</summary>
    private NetProfit_ProfilePanel Form()
    {
        var canvas = TestUi.Canvas(_module);
        var holder = TestUi.Element(canvas, "Info");
        // Kept inactive until the fields and notes are assigned, so the panel cannot start up
        // while they are still null.
        holder.SetActive(false);
        var form = holder.AddComponent<NetProfit_ProfilePanel>();
        InputField Field(string name)
        {
            var field = TestUi.Element((RectTransform)holder.transform, name).AddComponent<InputField>();
            // The tests read the text colour from this component, so each field needs one.
            field.textComponent = TestUi.Element((RectTransform)field.transform, "Text").AddComponent<Text>();
            return field;
        }
        GameObject Note(string name)
        {
            var note = TestUi.Element((RectTransform)holder.transform, name);
            // Notes() looks for a Text below the note object, so the message sits on a child.
            TestUi.Element((RectTransform)note.transform, "Message").AddComponent<Text>();
            // Hidden at first, so a note seen later was shown by the form itself.
            note.SetActive(false);
            return note;
        }
        (form.nameField, form.phoneField, form.nationField, form.addressField, form.emailField) =
            (Field("Name"), Field("Phone"), Field("Nation"), Field("Address"), Field("Email"));
        (form.nameErrorInputMessage, form.phoneErrorInputMessage, form.nationErrorInputMessage, form.emailErrorInputMessage) =
            (Note("NameError"), Note("PhoneError"), Note("NationError"), Note("EmailError"));
        holder.SetActive(true);
        // One step lets the panel start; the tests read notes and archived values straight after
        // it.
        _module.Host.Step();
        return form;
    }
}
