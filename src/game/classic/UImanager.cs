using Fernhollow;
using Fernhollow.Platform.Scene;
using Fernhollow.Platform.Ui;

/// <summary>
/// The classic HUD, beside the controller on the object tagged "GameManager". It shows what is pushed
/// to it and keeps no game state: the balance, the three prices or "MAX", the two progress bars, the
/// purchase buttons and the next-room button, the floating texts that answer a purchase, and the win
/// panel. Its click handlers forward to the controller; the reset clears the whole store.
/// </summary>
public sealed class UImanager : SceneBehaviour
{
    public const string Max = "MAX";
    public const string FinishKey = "finish";
    public const string HappyFinishedKey = "happyIsFinish";
    public const int HappySliderMaximum = 100;

    public UiText _currentBaksText = null!;
    public UiText _priceInterierText = null!;
    public UiText _priceHappyText = null!;
    public UiText _priceOldmanText = null!;
    public UiSlider _sliderInterier = null!;
    public UiSlider _sliderHappy = null!;
    public UiSlider _sliderOldman = null!;
    public UiButton _buyInterierBtn = null!;
    public UiButton _buyHappyBtn = null!;
    public UiButton _buyOldmanBtn = null!;
    public SceneObject _buyNextRoomBtn = null!;
    public SceneObject _speedBuffText = null!;
    public SceneObject _happyBuffText = null!;
    public GameController gameManager = null!;
    public SceneObject winPanel = null!;

    private UiButton NextRoomButton => _buyNextRoomBtn.Get<UiButton>()!;

    public void UpdateBalance(int value) => _currentBaksText.SetNumber(value);

    public void UpdateHappyPrice(int value) => _priceHappyText.SetNumber(value);

    public void UpdateInterierPrice(int value) => _priceInterierText.SetNumber(value);

    public void UpdateOldmanPrice(int value) => _priceOldmanText.SetNumber(value);

    public void UpdateInterierSlider(int value) => _sliderInterier.Value = value;

    public void UpdateOldmanSlider(int value) => _sliderOldman.Value = value;

    public void SetHappyInteractable(bool value) => _buyHappyBtn.Interactable = value;

    /// <summary>The furniture button.</summary>
    public void SetRoomInteractable(bool value) => _buyInterierBtn.Interactable = value;

    public void SetOldmanInteractable(bool value) => _buyOldmanBtn.Interactable = value;

    public void DisableBuyHappyButton() => ShowMax(_buyHappyBtn, _sliderHappy, _priceHappyText);

    public void DisableBuyInterierButton() => ShowMax(_buyInterierBtn, _sliderInterier, _priceInterierText);

    public void DisableBuyOldmanButton() => ShowMax(_buyOldmanBtn, _sliderOldman, _priceOldmanText);

    /// <summary>Shows the price on the next-room button, whose first child is its label, and makes it not interactable.</summary>
    public void ShowButtonBuyNextRoom(int price)
    {
        _buyNextRoomBtn.GetChild(0).Get<UiText>()!.SetNumber(price);
        NextRoomButton.Interactable = false;
    }

    public void SetInteractableBtn() => NextRoomButton.Interactable = true;

    /// <summary>A "MAX" label stays until a price is written again.</summary>
    public void AllowButtonBuyNextRoom()
    {
        _buyOldmanBtn.Interactable = true;
        _buyInterierBtn.Interactable = true;
        _buyHappyBtn.Interactable = true;
        _sliderOldman.Value = 0;
        _sliderInterier.Value = 0;
    }

    /// <summary>A floating text over the happiness button with the new income per payment, "$55 /" for 55.</summary>
    public void HappyBuffText(int price) =>
        SpawnOn(_happyBuffText, _buyHappyBtn.Owner).Get<UiText>()!.SetNumber(price, "$", " /");

    /// <summary>A floating text over the resident button, with the template's own words.</summary>
    public void SpeedBuffText() => SpawnOn(_speedBuffText, _buyOldmanBtn.Owner);

    public void OnClickBuyHappy() => gameManager.BuyHappy();

    public void OnClickBuyInterier() => gameManager.BuyInterier();

    public void OnClickBuyOldman() => gameManager.BuyOldman();

    /// <summary>Once the game is finished the button shows the win panel and charges nothing.</summary>
    public void OnClickBuyNewRoom()
    {
        if (Stage.Settings.ReadInt(FinishKey, 0) == 1)
        {
            winPanel.SetActive(true);
            Cheers.In(Stage)?.Won(gameManager.roomObjects);
        }
        else
        {
            gameManager.BuyNewRoom();
        }
    }

    public void CloseWinPanel() => winPanel.SetActive(false);

    /// <summary>Clears the whole store, the facility's progress with the classic's, and goes back to the first scene.</summary>
    public void ResetGame()
    {
        Stage.Settings.RemoveAll();
        Stage.Scenes.LoadFirst();
    }

    /// <summary>
    /// Runs after every creation step of the controller, so the notices it fired while it was created
    /// reached nobody: what they told is shown from the save here.
    /// </summary>
    protected override void OnFirstActive()
    {
        var settings = Stage.Settings;
        winPanel.SetActive(false);
        gameManager = Stage.FindByTag(GameController.Tag)!.Get<GameController>()!;
        gameManager.ChangeBalance.Subscribe(UpdateBalance);
        gameManager.ChangeInterierSlider.Subscribe(UpdateInterierSlider);
        gameManager.ChangeOldmanSlider.Subscribe(UpdateOldmanSlider);

        // The controller's first notice came before this subscription; the balance shows from the first frame.
        UpdateBalance(gameManager.balanceCurrent);
        _sliderHappy.Maximum = HappySliderMaximum;
        UpdateInterierPrice(gameManager.GetInterierPrice());
        _sliderInterier.Value = settings.ReadInt(GameController.InterierCountKey, 0);
        UpdateOldmanPrice(gameManager.GetOldmanPrice());
        _sliderOldman.Value = settings.ReadInt(GameController.OldmanCountKey, 0);
        if (settings.ReadInt(HappyFinishedKey, 0) == 1)
        {
            DisableBuyHappyButton();
        }

        if (settings.ReadInt(Room.FinishedKey, 0) == 1)
        {
            DisableBuyInterierButton();
        }
    }

    /// <summary>Subscribing happens only at the first activation, so a HUD shown again stays deaf.</summary>
    protected override void OnDisabled()
    {
        gameManager.ChangeBalance.Unsubscribe(UpdateBalance);
        gameManager.ChangeInterierSlider.Unsubscribe(UpdateInterierSlider);
        gameManager.ChangeOldmanSlider.Unsubscribe(UpdateOldmanSlider);
    }

    private static void ShowMax(UiButton button, UiSlider slider, UiText price)
    {
        button.Interactable = false;
        slider.Value = 0;
        price.Text = Max;
    }

    /// <summary>A copy as a child of <paramref name="parent"/> that keeps the template's own placement within it.</summary>
    private SceneObject SpawnOn(SceneObject template, SceneObject parent) =>
        Stage.Spawn(template, parent.TransformPoint(template.LocalPosition), parent.Rotation * template.LocalRotation, parent);
}
