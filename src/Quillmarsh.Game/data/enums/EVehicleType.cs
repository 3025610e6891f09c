namespace Quillmarsh.Game;

public enum EVehicleType { None, Tank, Helicopter }
