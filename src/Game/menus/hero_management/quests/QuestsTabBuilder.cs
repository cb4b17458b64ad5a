/*
 * Builds the quests tab in code and registers the row prefabs its lists are filled with. Register
 * has to run before Build, because Build loads the rows through the same path constants. Build
 * lays out the page buttons, the quest list and the task area, and stores each widget in the field
 * of the panel that drives it. Positions and sizes are fixed numbers that depend on one another,
 * so moving one part usually means adjusting its neighbours.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;
using W = Vantor.KeldraARPG1.Templates.HeroManagementWidgets;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Builds the quests tab: the active and completed page buttons, the quest list, and a quest's tasks and dialogue.</summary>
public static class QuestsTabBuilder
{
    public const string QuestRowPath = "Menus/HeroManagement/QuestRow";
    public const string TaskRowPath = "Menus/HeroManagement/TaskRow";
    public const string SpeakerPath = "Menus/HeroManagement/DialogueSpeaker";
    public const string LinePath = "Menus/HeroManagement/DialogueLine";
    public const string SeparatorPath = "Menus/HeroManagement/DialogueSeparator";
    private const float Height = W.TabHeight;

    public static void Register()
    {
        Resources.Register(QuestRowPath, BuildQuestRow);
        Resources.Register(TaskRowPath, BuildTaskRow);
        // Speaker and line rows come from one builder and differ only in name and colour.
        Resources.Register(SpeakerPath, () => DialogueRow("DialogueSpeaker", 22, MenuLook.Gold));
        Resources.Register(LinePath, () => DialogueRow("DialogueLine", 22, MenuLook.Text));
        Resources.Register(SeparatorPath, () =>
        {
            var line = MenuWidgets.RootPanel("DialogueSeparator", new Color(0.78f, 0.62f, 0.33f, 0.4f));
            // The layout element gives the separator its height of 3 inside the dialogue's column.
            line.gameObject.AddComponent<LayoutElement>().preferredHeight = 3f;
            return line.gameObject;
        });
    }

    public static HeroDetailsQuestsPanel Build(Transform c, float x, float y)
    {
        // The width of 1800 is the 620 of the quest list, a gap of 20 and the 1160 of the task
        // frame.
        var (holder, tab) = W.Tab<HeroDetailsQuestsPanel>(c, "PanelQuests", x, y, 1800f);
        (tab.btnQuestActive, tab.btnQuestActiveSelected) = Page(holder, "btnQuestActive", "questsActive", 0f);
        (tab.btnQuestCompleted, tab.btnQuestCompletedSelected) = Page(holder, "btnQuestCompleted", "questsCompleted", 320f);

        // Starts at 80, which leaves 16 under the buttons of height 64, and is 80 shorter than the
        // tab, so its bottom edge lines up with the task frame's.
        var listFrame = W.Panel(holder, "PanelQuestList", "questsJournal", 0f, 80f, 620f, Height - 80f);
        var scroll = W.Scroll(listFrame, "QuestsScroll", 6f);
        var list = listFrame.gameObject.AddComponent<QuestListPanel>();
        list.GridItems = scroll.content;
        list.ItemPrefab = Resources.Load<GameObject>(QuestRowPath);
        tab.questList = list;

        var taskFrame = W.Panel(holder, "PanelTasks", "questsTasks", 640f, 0f, 1160f, Height);
        var tasks = taskFrame.gameObject.AddComponent<TaskListPanel>();
        tasks.txtQuestTitle = W.Text(taskFrame, "txtQuestTitle", 30, 30f, MenuLook.HeaderHeight + 10f, 1100f, 46f, TextAnchor.MiddleLeft, MenuLook.Gold);
        tasks.txtQuestTitle.fontStyle = FontStyle.Bold;
        var taskArea = UIBuilder.Rect(taskFrame, "GridTasks");
        // The title above starts 10 below the header and is 46 high, so it ends at 56; 66 leaves a
        // gap of 10.
        MenuWidgets.AtTopLeft(taskArea, 30f, MenuLook.HeaderHeight + 66f, 1100f, 250f);
        var grid = taskArea.gameObject.AddComponent<GridLayoutGroup>();
        // Rows of 44 with gaps of 4 let five tasks fit the area's height of 250, taking 236; a
        // sixth would need 284.
        grid.cellSize = new Vector2(1060f, 44f);
        grid.spacing = new Vector2(0f, 4f);
        // A single fixed column stacks the tasks from top to bottom.
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        tasks.GridTasks = grid;
        var dialogue = W.Scroll(taskFrame, "DialoguesScroll", 6f);
        // Insets the scroll area's lower left corner by 20 on both axes.
        dialogue.rectTransform.offsetMin = new Vector2(20f, 20f);
        tasks.DialoguesArea = dialogue.rectTransform;
        // The same offset the task grid was placed at above; the two must change together, or the
        // panel would work from a wrong top edge.
        tasks.TasksTop = MenuLook.HeaderHeight + 66f;
        tasks.GridDialogues = dialogue.content;
        tasks.TaskItemPrefab = Resources.Load<GameObject>(TaskRowPath);
        tasks.DialogueTitlePrefab = Resources.Load<GameObject>(SpeakerPath);
        tasks.DialogueTextPrefab = Resources.Load<GameObject>(LinePath);
        tasks.DialogueSeparatorPrefab = Resources.Load<GameObject>(SeparatorPath);
        tab.taskList = tasks;
        return tab;
    }

    /// <summary>A page button and, in the same place, its chosen look.</summary>
    private static (Button, GameObject) Page(RectTransform holder, string name, string key, float x)
    {
        var button = W.KeyButton(holder, name, key, MenuLook.SecondaryButton, x, 0f, 300f, 64f);
        // Takes the same text key and the same rectangle as the button, so swapping one for the
        // other on a page change shifts nothing.
        var chosen = W.SelectedLook(holder, name + "Selected", key);
        MenuWidgets.AtTopLeft(chosen.GetComponent<RectTransform>()!, x, 0f, 300f, 64f);
        return (button, chosen);
    }

    private static GameObject BuildQuestRow()
    {
        var frame = MenuWidgets.RootPanel("QuestRow", MenuLook.Row);
        // Holds the title from 8 to 52 and the second line from 54 to 86, leaving 10 below.
        frame.gameObject.AddComponent<LayoutElement>().preferredHeight = 96f;
        var t = frame.transform;
        // A gold panel with a face inset by 3 gives the selected row a gold border 3 wide. Neither
        // takes raycasts, so clicks still reach the row's button.
        var selected = UIBuilder.Stretch(UIBuilder.Panel(t, "imgSelected", MenuLook.Gold));
        selected.raycastTarget = false;
        UIBuilder.Stretch(UIBuilder.Panel(selected.transform, "Face", MenuLook.RowSelected), 3f).raycastTarget = false;
        var row = frame.gameObject.AddComponent<QuestListItemPanel>();
        row.button = frame.gameObject.AddComponent<Button>();
        row.button.targetGraphic = frame;
        row.imgSelected = selected;
        row.txtQuestTitle = W.Text(t, "txtQuestTitle", 24, 16f, 8f, 560f, 44f, TextAnchor.MiddleLeft, MenuLook.Gold);
        row.txtQuestType = W.Text(t, "txtQuestType", 20, 16f, 54f, 300f, 32f, TextAnchor.MiddleLeft, MenuLook.Muted);
        // Right-aligned and ending at 580, it shares its line with the quest type, which ends at
        // 316, so the two do not overlap.
        row.txtAct = W.Text(t, "txtAct", 20, 420f, 54f, 160f, 32f, TextAnchor.MiddleRight, MenuLook.Muted);
        return frame.gameObject;
    }

    private static GameObject BuildTaskRow()
    {
        var root = new GameObject("TaskRow");
        // Needs no layout element, since the task grid's cell size sets the row's size.
        root.AddComponent<RectTransform>();
        var row = root.AddComponent<TaskListItemPanel>();
        // Both labels fill the whole row and so lie on top of each other; TaskListItemPanel shows
        // one of them at a time.
        row.txtTaskTitle = UIBuilder.Stretch(MenuWidgets.Label(root.transform, "txtTaskTitle", 22, TextAnchor.MiddleLeft, MenuLook.Text));
        row.txtTaskTitleCompleted = UIBuilder.Stretch(MenuWidgets.Label(root.transform, "txtTaskTitleCompleted", 22, TextAnchor.MiddleLeft, new Color(0.5f, 0.75f, 0.45f)));
        return root;
    }

    /// <summary>A dialogue row whose text is its own layout element, so a long line wraps and the row grows to hold it.</summary>
    private static GameObject DialogueRow(string name, int size, Color colour)
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>();
        var text = root.AddComponent<Text>();
        text.fontSize = size;
        text.alignment = TextAnchor.UpperLeft;
        text.color = colour;
        text.raycastTarget = false;
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        // The text sits on the root itself, so the component is given that same object to write
        // to.
        root.AddComponent<QuestDialogueListItemPanel>().txtContent = text;
        return root;
    }
}
