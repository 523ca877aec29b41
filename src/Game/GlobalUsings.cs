// The game is one closely knit assembly whose class names are unique, so its folders see each other.
