/*
 * Lets the player pick a category, write a message and leave contacts, then sends it all through
 * DeviceUtils.UploadDeviceInfo. Creation chooses a layout first, since Part looks every control up
 * under the chosen root, and then wires the controls. The toggle handlers keep toggleType current,
 * and Submit sends it with the text.
 */
namespace CrateConvoy.Game.Platform.Dormant;

/// <summary>The feedback form: a category, a message and ways to reach the player.</summary>
public sealed class FeedBackPanel : Component
{
    private const int MaxMessageLength = 240;
    private const float DesignShape = 16f / 9;

    private static readonly string[] Categories = ["Improve", "Complain", "Other", "Bug"];
    private static readonly string[] Contacts = ["Social", "Email", "Phone"];

    public Color checkColor;
    public Color normalColor;
    public Node VerticalRoot = null!;

    /// <summary>The layout for a picture that is wider than tall.</summary>
    public Node? HorizontalRoot;

    private Node _root = null!;

    /// <summary>The category, counted from 1.</summary>
    public int toggleType { get; private set; } = 1;

    private TextField Message => Part<TextField>("AdviceRoot/AdviceInput");

    protected override void OnCreated()
    {
        ChooseLayout();
        Part<Button>("Title/ReturnBtn").Clicked += Node.Destroy;
        Part<Button>("SubmitBtn").Clicked += Submit;
        // Show also runs once for each toggle here, so the colours and toggleType match the
        // initial state before any tap. A toggle going off leaves toggleType alone; Other, at
        // index 2, gives 3.
        foreach (var (index, name) in Categories.Index())
        {
            var toggle = Part<Toggle>($"AdviceRoot/AdviceBan/{name}Toggle");
            toggle.Changed += Show;
            Show(toggle.IsOn);

            void Show(bool isOn)
            {
                toggleType = isOn ? index + 1 : toggleType;
                toggle.Node.Child("Label")!.Get<Label>().Color = isOn ? checkColor : normalColor;
            }
        }

        Message.MaxLength = MaxMessageLength;
        Message.Changed += ShowCount;
        ShowCount("");
    }

    protected override void OnStarted() => AnalyticsController.Event("ui_open", "ui_name", "feedback");

    private void ChooseLayout()
    {
        var size = Screen.Size;
        _root = size.X > size.Y && HorizontalRoot is not null ? HorizontalRoot : VerticalRoot;
        VerticalRoot.IsActive = _root == VerticalRoot;
        HorizontalRoot?.IsActive = _root == HorizontalRoot;
        // Shrinks the form on squarer screens: 2048 by 1536 gives 1.33 / 1.78 = 0.75, while 16:9
        // or longer stays at 1.
        _root.LocalScale = new(Math.Min(1, Math.Max(size.X, size.Y) / Math.Min(size.X, size.Y) / DesignShape));
    }

    private T Part<T>(string path) where T : class => _root.Child(path)!.Get<T>();

    private void ShowCount(string message) => Part<Label>("AdviceRoot/CountText").Show($"{message.Length}/{MaxMessageLength}");

    private void Submit()
    {
        if (Message.Text.Trim(' ') == "")
            return;
        // Empty fields add nothing; abc under Social and 555 under Phone give
        // abc(Social)555(Phone).
        var contact = string.Concat(Contacts.Select(way =>
            Part<TextField>($"InfoRoot/{way}/InputField").Text is { Length: > 0 } address ? $"{address}({way})" : ""));
        // The callback ignores its result, so the form closes whether or not the server accepts
        // the message.
        DeviceUtils.UploadDeviceInfo(toggleType, contact, Message.Text, (_, _) => Node.Destroy());
    }
}
