// The executable's entry point; replaced by the full option handling.
return 0;
