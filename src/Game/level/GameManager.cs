// The level director: one per game scene, so one per level. It judges the power slider, sets the
// level's difficulty, hands the run-up over to the pole phase, moves the camera and light between
// named anchors, shows the tutorial prompts, and runs the rhythm lane (GameManager.Rhythm.cs).
// The record half (creation step, instence, gameData, LoadData/SaveData) lives in GameManager.Record.cs.
namespace Summitstride;

public partial class GameManager
{
    // Child 0 holds the camera anchors, child 1 the light anchors; only their local poses are used.
    public Transform angle = null!;
    public Transform light = null!;
    public int[] output = [];
    private Transform stones = null!;
    // Pool for the stone shuffle; used up by it, which is fine since a director lives one level.
    private int[] stoneAngleNum = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];
    private Transform stoneAngle = null!;
    // Value range 0..780, so the value reads in band units.
    internal Slider runSlider = null!;
    // Slow, green, fast band images.
    internal Transform[] colors = [];
    public bool isRun;
    private int greenNum;
    private int otherNums;
    public int speed;

    // Rhythm lane state (GameManager.Rhythm.cs).
    public string ballType = "";
    public Transform? ball;
    // Left and right one-button balls first, then the two-button ball.
    internal Transform[] allBalls = [];
    private Transform[] balls = [];
    internal Transform allRhythmBalls = null!;
    public int ballCount;

    public Transform blueBall = null!;
    private Transform? blueBallBlowUp;
    // Difficulty, at their level-0 values until InitRhythmData runs.
    public float ballMoveTime = 5f;
    public int mostRhythmBallNum = 9;
    public float ballBronTime = 0.8f;
    private float flagScale = 10f;
    public float pushInt = 160f;
    public bool isNew;
    public Transform flag = null!;
    public int currentBall;
    public Player player = null!;
    public bool[] isAll = [false, false];

    private int Level => gameData.PlayLevel();

    private static void PlaySound(string name) => SoundManager.SoundInhere.PlaySound(name);
}
