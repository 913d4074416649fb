namespace KelEngine.GUI;

/// <summary>Shows one set of objects while a toggle is on and another while it is off.</summary>
public sealed class GUIToggleActivator : Component
{
    public Toggle? toggle;
    public SceneObject[] activeObjectsOnActivate = [];
    public SceneObject[] activeObjectsOnDeactivate = [];

    protected override void OnCreate()
    {
        if (toggle is null)
            return;

        toggle.ValueChanged += Apply;
        Apply(toggle.IsOn);
    }

    private void Apply(bool isOn)
    {
        foreach (var hidden in activeObjectsOnActivate.Concat(activeObjectsOnDeactivate))
            hidden.SetActive(false);
        foreach (var shown in isOn ? activeObjectsOnActivate : activeObjectsOnDeactivate)
            shown.SetActive(true);
    }
}
