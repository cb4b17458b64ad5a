using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>The small window where the player types a name: a field above Cancel and Confirm.</summary>
public static class NameEntryWindow
{
    public static T Build<T>(Transform root, string canvasName, string titleKey, int nameLimit,
        out InputField field, out Button cancel, out Button confirm) where T : UIWindow
    {
        var dialog = MenuWidgets.Window<T>(canvasName, titleKey, new Vector2(760f, 400f));
        dialog.transform.root.SetParent(root, false);
        var w = dialog.transform;
        field = UIBuilder.InputField(w, "txtEditName", "", nameLimit);
        MenuWidgets.AtTopLeft(field, 60f, MenuLook.HeaderHeight + 50f, 640f, 76f);
        if (field.textComponent is { } typed)
        {
            typed.fontSize = 34;
            typed.supportRichText = false;
            typed.color = MenuLook.Text;
        }
        cancel = MenuWidgets.Button(w, "btnCancel", "stdCancel", MenuLook.SecondaryButton);
        MenuWidgets.AtTopLeft(cancel, 60f, 290f, 300f, 76f);
        confirm = MenuWidgets.Button(w, "btnConfirm", "stdConfirm", MenuLook.PrimaryButton);
        MenuWidgets.AtTopLeft(confirm, 400f, 290f, 300f, 76f);
        return dialog;
    }
}
