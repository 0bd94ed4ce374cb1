namespace DeepDelve.Game.Art;

/// <summary>The tool a family of miners carries.</summary>
internal enum MinerTool { Pick, Shovel, Drill, Jackhammer, Laser, Staff }
